/*
 * Loads clips by name from one open bundle, which is held in the launch state for all lines. The
 * bundle is opened by the first request for a clip and replaced by the first one after a change of
 * locale.
 */
using Kelzo.Audio.Voiceovers.Initialization;
using Kelzo.Initialization;

namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>A line whose clip lies in the current locale's bundle, which all such lines share.</summary>
public class BundleVoiceover : ClipVoiceover
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Bundle? Bundle;
        public string? BundleTag;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;


    private SoundClip? _audioClip;

    public override SoundClip? GetAudioClip()
    {
        if (MediaLocale.CurrentTag != Own.BundleTag)
        {
            // Destroys the clips that other lines still refer to, which is why each line checks
            // its own with IfAlive before using it again.
            Own.Bundle?.Close(destroyAssets: true);
            (Own.Bundle, Own.BundleTag) = (null, MediaLocale.CurrentTag);
        }

        // If no bundle was found, the next request searches again.
        Own.Bundle ??= FindBundle() is { } path ? Bundle.Open(path) : null;
        return _audioClip = _audioClip.IfAlive() ?? Own.Bundle?.Load<SoundClip>(AudioClipName);
    }

    /// <summary>
    /// Frees only the samples; the clip itself is kept for the next playing.
    /// </summary>
    public override void OnEnded() => _audioClip.IfAlive()?.ReleaseSamples();

    private static string? FindBundle() =>
        FrameworkSettings.Instance?.Get<VoiceoversSettings>()?.BundleSettings is { } settings
            ? MediaLocale
                .FallbackTags()
                .Select(tag => MediaBundles.Find(Path.Combine(settings.RelativePath, MediaBundles.PlatformFolder, settings.FileNameFor(tag))))
                .FirstOrDefault(path => path != null)
            : null;
}
