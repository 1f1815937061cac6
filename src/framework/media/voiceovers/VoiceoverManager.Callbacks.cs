/*
 * Lets callers attach to, and detach from, lines that the manager already holds. Each method finds
 * its line through FindVoiceoverFromAnyCollection and changes the callbacks on that one line, so a
 * second line with the same clip is left as it is.
 */
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Debugging;

namespace Kelzo.Audio.Voiceovers;

public partial class VoiceoverManager
{
    /// <summary>Listens in on a line that is under way. When there is none, <paramref name="onEnd"/> is called at once, with null.</summary>
    public void AddCallback(
        string clipName,
        Action<VoiceoverResource>? onStart = null,
        Action<VoiceoverResource?>? onEnd = null,
        Action<VoiceoverResource>? onPause = null,
        Action<VoiceoverResource>? onResume = null,
        Action<VoiceoverResource>? onInterrupt = null
    )
    {
        if (FindVoiceoverFromAnyCollection(clipName) is not { } line)
        {
            Dekelzo.LogWarning(
                $"The VO: {clipName} is not currently playing, pending, or queued. VO OnEnd fired immediately."
            );
            onEnd?.Invoke(null);
            return;
        }
        // These add to the callbacks already there, and a null argument leaves its callback
        // unchanged.
        line.OnStart += onStart;
        line.OnEnd += onEnd;
        line.OnPause += onPause;
        line.OnResume += onResume;
        line.OnInterrupt += onInterrupt;
    }

    public void RemoveCallback(
        string clipName,
        Action<VoiceoverResource>? onStart = null,
        Action<VoiceoverResource>? onEnd = null,
        Action<VoiceoverResource>? onPause = null,
        Action<VoiceoverResource>? onResume = null,
        Action<VoiceoverResource>? onInterrupt = null
    )
    {
        if (FindVoiceoverFromAnyCollection(clipName) is not { } line)
            return;
        // Only a delegate equal to the one added is removed, so a caller that passed a lambda has
        // to keep it for this call.
        line.OnStart -= onStart;
        line.OnEnd -= onEnd;
        line.OnPause -= onPause;
        line.OnResume -= onResume;
        line.OnInterrupt -= onInterrupt;
    }

    public void ClearCallbacks(VoiceoverResource resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        var members = resource is VoiceoverResourceCollection collection ? collection.Voiceovers : [resource];
        // A collection is cleared member by member, and OfType also drops its null entries.
        foreach (var member in members.OfType<VoiceoverResource>())
            FindVoiceoverFromAnyCollection(member.Name)?.ClearCallbacks();
    }

    /// <summary>
    /// Active lines are searched before pending and queued ones, so a clip that is both playing and
    /// queued gives the playing line. The comparison is case-sensitive, and a line without a live
    /// resource or a clip cannot match a name.
    /// </summary>
    private ManagedVoiceover? FindVoiceoverFromAnyCollection(string clipName) =>
        _activeVoiceovers
            .Concat(_pendingVoiceovers)
            .Concat(_queuedVoiceovers)
            .FirstOrDefault(line => line.Resource?.AudioClip?.Name == clipName);
}
