using Kelzo.Audio.Voiceovers.Initialization;
using Kelzo.Initialization;

namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>A line whose clip lies in the current locale's bundle, which all such lines share.</summary>
public class BundleVoiceover : ClipVoiceover
{
    private static Bundle? s_bundle;
    private static string? s_bundleTag;

    private SoundClip? _audioClip;

    public override SoundClip? GetAudioClip()
    {
        if (MediaLocale.CurrentTag != s_bundleTag)
        {
            s_bundle?.Close(destroyAssets: true);
            (s_bundle, s_bundleTag) = (null, MediaLocale.CurrentTag);
        }

        s_bundle ??= FindBundle() is { } path ? Bundle.Open(path) : null;
        return _audioClip = _audioClip.IfAlive() ?? s_bundle?.Load<SoundClip>(AudioClipName);
    }

    public override void OnEnded() => _audioClip.IfAlive()?.ReleaseSamples();

    private static string? FindBundle() =>
        FrameworkSettings.Instance?.Get<VoiceoversSettings>()?.BundleSettings is { } settings
            ? MediaLocale
                .FallbackTags()
                .Select(tag => MediaBundles.Find(Path.Combine(settings.RelativePath, MediaBundles.PlatformFolder, settings.FileNameFor(tag))))
                .FirstOrDefault(path => path != null)
            : null;
}
