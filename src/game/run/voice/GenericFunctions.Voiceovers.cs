using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;

public static partial class GenericFunctions
{
    public const string SINGLE_VOICEOVER_PATH = "Voiceovers/";
    public const string VOICEOVER_COLLECTION_PATH = "VoiceoverCollections/";

    public static VoiceoverResource? GetVoiceoverResource(string name) =>
        BuiltIn.Load<VoiceoverResource>(SINGLE_VOICEOVER_PATH + name)
        ?? BuiltIn.Load<VoiceoverResource>(VOICEOVER_COLLECTION_PATH + name);

    /// <inheritdoc cref="PlayVoiceover(VoiceoverResource, Action{VoiceoverResource}, Action{VoiceoverResource})"/>
    public static bool PlayVoiceover(
        string name,
        Action<VoiceoverResource>? onComplete = null,
        Action<VoiceoverResource>? onIgnored = null
    ) => PlayVoiceover(GetVoiceoverResource(name), onComplete, onIgnored);

    /// <summary>False when the line is missing or was heard too lately. Then neither callback will ever run.</summary>
    public static bool PlayVoiceover(
        VoiceoverResource? resource,
        Action<VoiceoverResource>? onComplete = null,
        Action<VoiceoverResource>? onIgnored = null
    )
    {
        if (resource is VoiceoverResourceCollection collection)
            resource = collection.Next;

        var frequencies = VoiceoverFrequencies.Instance;
        if (resource is null || !frequencies.CanPlay(resource.Name))
            return false;

        VoiceoverManager.Instance.Play(
            resource,
            onStart: frequencies.OnVoiceoverStarted,
            onEnd: onComplete,
            onIgnore: frequencies.OnVoiceoverIgnored + onIgnored
        );
        return true;
    }

    public static bool HasVOPlayed(string name) => Record<VOPersistentData>(name).HasPlayed;

    /// <summary>It reaches the disk with the next save of the records.</summary>
    public static void SetVOAsPlayed(string name, bool hasPlayed = true) =>
        Record<VOPersistentData>(name).HasPlayed = hasPlayed;
}
