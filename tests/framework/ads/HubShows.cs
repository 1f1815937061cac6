using Kelzo.Advertising;
using Kelzo.Advertising.Helpers;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.KelzoNetwork.Hub.Services;

namespace Kelzo.Tests.Ads;

/// <summary>Asks the facade for ads from the landing page of a launch against the sample network, as the map does.</summary>
internal static class HubShows
{
    /// <summary>Launches on that day and waits until the hub serves ads on the landing page.</summary>
    public static HeadlessHost LaunchToLandingPage(string root, DateTimeOffset? day = null)
    {
        var game = HeadlessGame.Launch(new() { DataFolder = root, Date = day ?? new HostOptions().Date });
        try
        {
            game.Await(() => AdWrapper.IsInitialized<KelzoNetworkHubWrapper>());
            game.AwaitView("LANDING_PAGE", 60);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Preloads and shows one ad, closing the popup if it opens: 'T' when the facade reports a success.</summary>
    public static char Show(HeadlessHost game, string location)
    {
        var (ended, succeeded) = (false, false);
        Action onSuccess = () => succeeded = true;
        Action onResult = () => ended = true;
        AdvertisementHelper.OnAdSuccess += onSuccess;
        AdvertisementHelper.OnAdResult += onResult;
        try
        {
            Preload(game, location);
            AdvertisementHelper.ShowAdvertisement(location);
            game.Await(() => ended || KelzoNetworkHubAdService.MoreKelzoHubIsShowing(), 15);
            if (!ended)
            {
                game.Run(1);
                game.Click("Close");
                game.Until(() => ended, 5);
            }
        }
        finally
        {
            AdvertisementHelper.OnAdSuccess -= onSuccess;
            AdvertisementHelper.OnAdResult -= onResult;
        }
        return succeeded ? 'T' : 'F';
    }

    /// <summary>Waits for the first answer to a preload, either way.</summary>
    public static bool Preload(HeadlessHost game, string location)
    {
        bool? answer = null;
        Action<bool, string> onPreload = (success, _) => answer ??= success;
        AdvertisementHelper.OnPreloadResult += onPreload;
        try
        {
            AdvertisementHelper.PreloadAdvertisement(location);
            game.Await(() => answer is not null, 15);
            return answer == true;
        }
        finally
        {
            AdvertisementHelper.OnPreloadResult -= onPreload;
        }
    }
}
