namespace Tumblix.Scenes;

/// <summary>The recordings, by the names they have in <c>assets/sources</c>. A name that does not exist is an error.</summary>
internal static class Sounds
{
    private const int PickupSteps = 8;

    public static SoundClip Music(string name) => BuiltIn.Require<SoundClip>($"Audio/Music/{name}");

    public static SoundClip Effect(string name) => BuiltIn.Require<SoundClip>($"Audio/SFX/{name}");

    public static (SoundClip Start, SoundClip Loop, SoundClip End) InThreeParts(string name) =>
        (Effect(name + "Start"), Effect(name + "Loop"), Effect(name + "End"));

    /// <summary>The currency's chimes, from the lowest up.</summary>
    public static SoundClip[] PickupSeries() =>
        [.. Enumerable.Range(1, PickupSteps).Select(step => Effect($"Pickup_{step}"))];
}
