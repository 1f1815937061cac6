using System.Globalization;
using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;

namespace Tumblix.Desktop;

/// <summary>
/// Writes each voice line that is heard to the log, with the recording that speaks it, so that a player's log tells
/// in which language the game spoke.
/// </summary>
internal static class VoiceLog
{
    public static void Start() => VoiceoverManager.VoiceoverStarted += Write;

    // The scheduler reports a line that it passes over as started too; only one whose clip its source plays is heard.
    private static void Write(ManagedVoiceover line)
    {
        if (Spoken(line.Resource) is { AudioClip: { } clip } spoken && line.AudioSource is { IsPlaying: true } source)
        {
            if (source.Clip == clip)
                Log.Info($"Voice line {spoken.Name}: {PathOf(spoken, clip)}");
        }
    }

    private static Voiceover? Spoken(VoiceoverResource? resource) =>
        resource switch
        {
            Voiceover line => line,
            VoiceoverResourceCollection set => Spoken(set.Current),
            _ => null,
        };

    private static string PathOf(Voiceover line, SoundClip clip)
    {
        var name = line.AudioClipName;
        var localized = line.LocalizationKey is { } tag
            ? string.Format(CultureInfo.InvariantCulture, ClipVoiceover.LocalizedAudioclipPathFormat, tag, name)
            : null;
        return localized != null && BuiltIn.Load<SoundClip>(localized) == clip
            ? localized
            : string.Format(CultureInfo.InvariantCulture, ClipVoiceover.AudioclipPathFormat, name);
    }
}
