using Kelzo.Analytics;
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Pausing;
using UriExtensions = Kelzo.KelzoNetwork.Extensions.UriExtensions;

namespace Kelzo.KelzoNetwork.Hub.Button;

// The button's pictures, its telemetry, and pausing the game around it.
public partial class KelzoNetworkHubButtonManager
{
    private const string LocationKey = "location";
    private const string MaskMark = "mask";
    private const string OutlineMark = "outline";

    // The mask and outline are the same for every icon, so each is read from the cache once.
    private readonly Dictionary<string, Texture> m_OverlayTextures = [];

    /// <summary>A new texture of the app's icon, which the caller owns; none until it is downloaded.</summary>
    public Texture? GetTexture(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0)
            return null;
        if (!key.Contains(MaskMark, StringComparison.Ordinal) && !key.Contains(OutlineMark, StringComparison.Ordinal))
            key = KelzoNetworkHubButtonConfiguration.ExpandIconName(key);
        return key.Length == 0 || NetworkMedia.Provider is not { } provider ? null
            : UriExtensions.BuildAssetUri(key) is { Length: > 0 } uri ? provider.GetTextureForUri(uri)
            : null;
    }

    /// <summary>Shared by every button, and freed with the last; not to be destroyed by a button.</summary>
    public Texture? GetMaskTexture() => OverlayTexture(m_Configuration?.Mask);

    /// <summary>Shared by every button, and freed with the last; not to be destroyed by a button.</summary>
    public Texture? GetOutlineTexture() => OverlayTexture(m_Configuration?.Outline, lightIsCover: true);

    public void LogShowButtonTelemetry()
    {
        var apps = m_Configuration?.Apps ?? [];
        var lastView = FlowManager.IsInstanceNull ? "" : FlowManager.Instance.LastActiveViewKey ?? "";
        var entryPoint =
            lastView.Contains("CROSS_PROMO_DRAWER", StringComparison.Ordinal)
            || lastView.Contains("LANDING_PAGE", StringComparison.Ordinal)
                ? "LandingPage"
            : lastView.Contains("SETTINGS", StringComparison.Ordinal) ? "Settings"
            : "GameLoop";
        KelzoTelemetry.LogEvent(
            "DisplayKNButton",
            new Dictionary<string, string>
            {
                [LocationKey] = m_LocationCache,
                ["nb_icon_displayed"] = apps.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["list_icon_displayed"] = string.Join(",", apps.Select(KelzoNetworkHubButtonConfiguration.AppCode)),
                ["entry_point"] = entryPoint,
                ["button_animation"] = Own.CurrentButtonAnimationName,
            }
        );
    }

    public void LogTelemetryEventWithLocation(string eventName, Dictionary<string, string>? parameters)
    {
        if (m_LocationCache.Length == 0)
            return;
        parameters ??= [];
        parameters[LocationKey] = m_LocationCache;
        KelzoTelemetry.LogEvent(eventName, parameters);
    }

    public void Pause(bool pause)
    {
        var audio = AudioManager.IsInstanceNull ? null : AudioManager.Instance;
        if (pause)
        {
            m_AppWasPaused = PauseManager.Instance.IsPaused;
            if (!m_AppWasPaused)
                PauseManager.Instance.Pause();
        }
        else if (!m_AppWasPaused)
            PauseManager.Instance.Resume();

        audio?.MuteMusic(pause);
        audio?.MuteSFX(pause);
        audio?.EnableVO(!pause);
        if (!VoiceoverManager.IsInstanceNull)
            VoiceoverManager.Instance.IsEnabled = !pause;
        (pause ? m_OnPaused : m_OnResumed)?.Invoke();
    }

    private void InitiateDownload(Kelzo.Configurations.DynamicConfiguration configuration)
    {
        NetworkMedia.Download(m_Configuration?.TextureUris ?? []);
        OnDownloadsComplete();
    }

    private void OnDownloadsComplete()
    {
        if (m_CanShowHubButton)
            ShowHubButton(m_LocationCache, null);
        UnsubscribeFromHubDownloads();
    }

    private Texture? OverlayTexture(string? path, bool lightIsCover = false)
    {
        if (string.IsNullOrEmpty(path) || NetworkMedia.Provider is not { } provider)
            return null;
        if (m_OverlayTextures.TryGetValue(path, out var cached))
            return cached;
        if (
            UriExtensions.BuildAssetUri(path) is not { Length: > 0 } uri
            || provider.GetTextureForUri(uri, lightIsCover ? CoverByLight : null) is not { } texture
        )
            return null;
        return m_OverlayTextures[path] = texture;
    }

    private void ReleaseOverlayTextures()
    {
        foreach (var texture in m_OverlayTextures.Values)
            World.Destroy(texture.IfAlive());
        m_OverlayTextures.Clear();
    }

    // The cache keeps only the colour of a picture without "mask" in its name, so an outline, drawn light on
    // dark, covers the icon as far as it is light.
    private static void CoverByLight(ByteColor[] pixels)
    {
        foreach (ref var pixel in pixels.AsSpan())
            pixel = pixel with { A = Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) };
    }
}
