/*
 * Prepares a looping clip for the promoted app and pauses it while something else has the player's
 * attention. A completed download builds a video resource on the cached ad, which plays from
 * m_Address and not from the local file; CreateLayout then hands that ad to the player. Focus
 * loss, an opened store view and an age gate success pause the clip, and the closing of the store
 * view or the age gate resumes it.
 */
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Services;
using Kelzo.Patterns.Observer;
using Kelzo.UI;
using Kelzo.Videos;
using Kelzo.Videos.Assets;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>A looping clip of the promoted app, played from its address, which pauses while the player is away.</summary>
public class MoreKelzoVideoPopupView : MoreKelzoCreativeView
{
    internal KelzoNetworkVideoPlayer? m_VideoPlayer;
    internal KUIButton? m_VideoTapableButton;

    protected override KUIButton? TappableButton => m_VideoTapableButton;

    public override bool ShouldTurnOffInGameCameras() => true;

    public override bool ShouldTurnOffKelzoBranding() => m_CachedAd?.App?.HideKelzoBranding ?? false;

    public override void CreateLayout(KelzoNetworkHubAdService.CachedAd ad)
    {
        // Removing the handler first keeps it attached once when the layout is built again;
        // removing one that isn't attached does nothing.
        m_UIIcon.IfAlive()?.ButtonTapped -= OnButtonClicked;
        m_UIIcon.IfAlive()?.ButtonTapped += OnButtonClicked;
        // These events are static and outlive the view, so WhenDestroyed has to remove both
        // handlers. They are attached before the check for an app, so even a layout that returns
        // early leaves them to be removed.
        KelzoNetworkHubAdService.OnAgeGateSuccess += OnAgeGateSuccess;
        KelzoNetworkHubAdService.OnAgeGateClosed += OnAgeGateClosed;
        if (ad.App is not { } app || ad.CurrentServingRequest is not { } campaign)
            return;

        campaign.SaveAppCyclePosition();
        SetButtonState(app);
        SetUpIcon(app);
        UserActivity.CreativesDisplayed(app.Name, app.VideoURI, clearFirst: true);
        m_VideoPlayer.IfAlive()?.ShowVideoAd(ad);
    }

    public override void OnButtonClicked(UIIcon.IconMetadata meta)
    {
        if (m_CachedAd?.App is { } app)
            ReportTap(app.Name, app.VideoURI, TappableHubAsset.eType.Vid);
        base.OnButtonClicked(meta);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        // Focus loss only pauses; no other state change is acted on here.
        if (subject is View { State: ViewStateId.FocusLost })
            Pause();
    }

    protected override string PickCreative(KelzoNetworkCreativesConfiguration.AppMetadata app)
    {
        KelzoNetworkCreativesConfiguration.AppMetadata.SetWeightSelectedURI(app.VideoURIInfo);
        return FullAddress(app.VideoURI);
    }

    protected override void OnDownloadCompleted(CachedDownloadRequest request)
    {
        if (!IsOwn(request))
            return;
        // A completion that carries an error text, or that finds no ad with an app, is handled as
        // a failure.
        if (m_CachedAd is not { App: { } app } ad || request.Error is { Length: > 0 })
        {
            OnDownloadFailed(request);
            return;
        }

        m_HasReported = true;
        var resource = new VideoResource
        {
            Source = VideoOrigin.Address,
            Url = m_Address,
            IsLooping = true,
            AspectRatio = VideoFit.FitInside,
        };
        ad.Video = new()
        {
            Path = m_Address,
            VideoResource = resource,
            IsReady = true,
        };
        // A path that doesn't contain the app's video address only leaves LastDownloadRequest as
        // it was; caching still succeeds, because the clip plays from its address.
        if (!request.LoadedFromCache && request.LocalPath.Contains(app.VideoURI ?? "", StringComparison.Ordinal))
            LastDownloadRequest = request;
        CacheSuccess();
    }

    protected override void OnDownloadFailed(CachedDownloadRequest? request)
    {
        if (request is not null && !IsOwn(request))
            return;

        m_HasReported = true;
        base.OnDownloadFailed(null);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (KelzoNetworkService.Distributer is { } store)
            store.StoreViewOpened += OnStoreViewOpened;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (KelzoNetworkService.Distributer is { } store)
            store.StoreViewOpened -= OnStoreViewOpened;
        KelzoNetworkHubAdService.OnAgeGateSuccess -= OnAgeGateSuccess;
        KelzoNetworkHubAdService.OnAgeGateClosed -= OnAgeGateClosed;
    }

    private KelzoVideoPlayer? Player => m_VideoPlayer.IfAlive()?.Player;

    private void Pause() => Player?.Pause();

    /// <summary>
    /// Leaves a player alone that isn't paused. Nothing records what paused the clip, so either
    /// closing event resumes it whatever the cause.
    /// </summary>
    private void ResumeIfPaused()
    {
        if (Player is { IsPaused: true } player)
            player.Resume();
    }

    private void OnStoreViewOpened(bool isOpen)
    {
        if (isOpen)
            Pause();
        else
            ResumeIfPaused();
    }

    private void OnAgeGateSuccess() => Pause();

    private void OnAgeGateClosed() => ResumeIfPaused();
}
