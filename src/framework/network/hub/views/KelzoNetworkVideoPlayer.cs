/*
 * Prepares an ad's clip on the loaded screen's player and plays it once preparation has completed.
 * ShowVideoAd shows the content, subscribes and calls Prepare; OnPrepareCompleted then
 * unsubscribes and starts playback. Showing, stopping and closing all go through Player, which
 * throws while no screen with a player is loaded.
 */
using Kelzo.Debugging;
using Kelzo.Videos;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>Plays the clip of a hub ad on the popup's screen.</summary>
public class KelzoNetworkVideoPlayer : Component
{
    internal SceneObject? m_Content;
    internal PlayerScreenLoader? m_Screen;

    private Services.KelzoNetworkHubAdService.CachedAd? m_CachedAd;

    /// <summary>The player of the screen that is loaded; a template without one is broken.</summary>
    public KelzoVideoPlayer Player =>
        m_Screen.IfAlive()?.PlayableScreen?.VidePlayer
        ?? throw new InvalidOperationException("The hub's video screen has no video player.");

    public void ShowVideoAd(Services.KelzoNetworkHubAdService.CachedAd? ad)
    {
        var player = Player;
        // An ad without a clip is logged and leaves the content and the remembered ad unchanged.
        if (ad?.Video?.VideoResource is not { } resource)
        {
            Dekelzo.LogError("No video or ad available");
            return;
        }

        m_CachedAd = ad;
        m_Content.IfAlive()?.SetActive(true);
        // Subscribing before Prepare catches a completion raised during that call, and removing
        // first keeps repeated calls from playing the clip twice.
        player.PrepareCompleted -= OnPrepareCompleted;
        player.PrepareCompleted += OnPrepareCompleted;
        player.Prepare(resource);
    }

    public void StopVideoPlayback() => Player.Stop();

    public void ClosePlayer()
    {
        Player.Stop();
        m_Content.IfAlive()?.SetActive(false);
    }

    protected override void WhenWoken()
    {
        // Content is hidden on waking only if no ad has been shown yet, so an earlier ShowVideoAd
        // is not undone.
        if (m_Content.IsAlive() && m_CachedAd is null)
            m_Content.SetActive(false);
    }

    private void OnPrepareCompleted(Videos.Assets.VideoResource? resource)
    {
        // The handler serves one preparation; the next ShowVideoAd subscribes again.
        Player.PrepareCompleted -= OnPrepareCompleted;
        Player.Play(resource);
    }
}
