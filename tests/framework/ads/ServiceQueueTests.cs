/*
 * Puts a second ad service, SilentWrapper, beside the hub and follows how the facade passes
 * requests between them. The constructor serves the order of services and the silent one's rules
 * before any game starts. The test then logs status reports with their times over two launches on
 * one installation. The silent service says it has an ad but its handler adds no behaviour, so a
 * request to show ends by timing out.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kelzo.Advertising;
using Kelzo.Advertising.Configurations;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Configurations;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.Tests.Ads;

/// <summary>Two services taking turns: the hub and one that claims an ad and never shows it.</summary>
public sealed class ServiceQueueTests : IDisposable
{
    /// <summary>
    /// Status reports carry service names in capitals, so this matches "Silent" in the served list
    /// and can be compared with the log.
    /// </summary>
    private const string Silent = "SILENT";

    private readonly NetworkInstallation _installation = new();

    public ServiceQueueTests()
    {
        var facade = JsonNode.Parse(_installation.Server.Documents["AdvertisementHelper"])!.AsObject();
        facade["ListOfAdServices"] = new JsonArray("CrossPromo", "Silent");
        // The services take turns, and it is this turn that has to outlast the restart.
        facade["PriorityType"] = "cycle";
        _installation.Server.Documents["AdvertisementHelper"] = facade.ToJsonString();
        // First-run shows are on and the frequency is 1, so these rules do not hold the silent
        // service back and its requests get as far as the handler.
        _installation.Server.Documents[SilentDocument.DocumentKey] = """
            {"Enabled":true,"InterstitialsFirstRun":true,
             "Locations":[{"Enabled":true,"Location":"MainMenu","Type":"Interstitial","PaidFrequency":1}]}
            """;
    }

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void A_service_that_never_answers_times_out_the_next_is_tried_and_the_turn_is_kept_across_launches()
    {
        var root = _installation.Device.Root;
        var (log, outcomes, firstAskedAfterRestart) = (new List<string>(), new List<string>(), "");
        Apart.Run(() =>
        {
            using var game = HubShows.LaunchToLandingPage(root);
            // The hub's ad is cached before the silent service joins, as it would otherwise claim the preload.
            Assert.True(HubShows.Preload(game, "MainMenu"));
            Register(game);
            // The time goes last, after a space, so that the test can cut it off to compare names
            // and SecondsAt can read it.
            AdvertisementStatusHandler.RegisterAdvertisementCallbacks(listener =>
                log.Add(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{listener.AdInfo.ServiceName} {listener.Status} {Clock.UnscaledTime:F2}"
                    )
                )
            );
            AdvertisementHelper.OnAdSuccess += () => outcomes.Add("shown");
            AdvertisementHelper.OnAdFailure += () => outcomes.Add("refused");
            // The hub button asks for its own ad after every closed one.
            AdvertisementHelper.OnPreloadResult += (success, location) =>
            {
                if (location == "MainMenu")
                    outcomes.Add(success ? "cached" : "not cached");
            };

            // The three requests are made at once, without waiting for an answer. The first goes
            // to the hub, the second to the silent service and, after its timeout, to the hub
            // again, and the preload to the silent service.
            AdvertisementHelper.ShowAdvertisement("MainMenu");
            AdvertisementHelper.ShowAdvertisement("MainMenu");
            AdvertisementHelper.PreloadAdvertisement("MainMenu");
            game.Until(() => Kelzo.KelzoNetwork.Hub.Services.KelzoNetworkHubAdService.MoreKelzoHubIsShowing(), 5);
            game.Run(1);
            game.Click("Close");
            // The limit of 15 has to exceed the silent service's timeout of about 10 seconds, as
            // the refusal comes after it.
            game.Until(() => outcomes.Count == 3, 15);
        });
        Apart.Run(() =>
        {
            using var game = HubShows.LaunchToLandingPage(root);
            Register(game);
            AdvertisementStatusHandler.RegisterAdvertisementCallbacks(listener =>
            {
                // Keeps the first report and ignores those that follow.
                if (firstAskedAfterRestart == "")
                    firstAskedAfterRestart = listener.AdInfo.ServiceName;
            });
            AdvertisementHelper.PreloadAdvertisement("MainMenu");
        });

        Assert.Equal(["shown", "refused", "cached"], outcomes);
        // Leaves out the other statuses, which would make the list depend on more than who was
        // asked and who timed out.
        var requests = log.Where(entry => entry.Contains("Requested") || entry.Contains("TimedOut")).ToList();
        // The facade reports each request as it asks a service, and the service's handler again as it calls it.
        Assert.Equal(
            [
                "CROSSPROMO AdDisplayRequested",
                "CROSSPROMO AdDisplayRequested",
                "SILENT AdDisplayRequested",
                "SILENT AdDisplayRequested",
                "SILENT AdDisplayTimedOut",
                "CROSSPROMO AdDisplayRequested",
                "SILENT AdCacheRequested",
            ],
            requests.Select(entry => entry[..entry.LastIndexOf(' ')])
        );
        // Entry 3 is the handler's own report of the silent request and entry 4 its timeout. The
        // range leaves room for frame steps and for times rounded to two decimals.
        Assert.InRange(SecondsAt(requests[4]) - SecondsAt(requests[3]), 9.9f, 10.2f);
        // The silent service is second in the served list, so being asked first here means that
        // the turn was carried over.
        Assert.Equal(Silent, firstAskedAfterRestart);
    }

    /// <summary>
    /// For "SILENT AdDisplayTimedOut 12.50" this gives 12.5.
    /// </summary>
    private static float SecondsAt(string entry) =>
        float.Parse(entry[(entry.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);

    private static void Register(HeadlessHost game)
    {
        AdWrapper.RegisterService<SilentWrapper>(Silent);
        // Waits for SetInitComplete to take effect, so that the service can take its turn from the
        // next request on.
        game.Await(() => AdWrapper.IsInitialized<SilentWrapper>(), 15);
    }

    /// <summary>Says that it has an ad, and shows nothing when asked.</summary>
    private sealed class SilentWrapper : AdWrapper
    {
        public override void Initialize()
        {
            base.Initialize();
            // The base class decides whether initialisation went through; completion is reported
            // on that condition.
            if (Initialized)
                SetInitComplete();
        }

        /// <summary>
        /// Claims an ad for any entry, which is why a preload at this service counts as cached.
        /// </summary>
        public override bool? IsInterstitialLoaded(AdEntry entry) => true;

        public override bool IsAdsSDK() => false;

        protected override void CreateInstance() => GetHandlerInstance<SilentHandler>();

        protected override DynamicConfiguration GetWrapperConfiguration() => Asset.Create<SilentDocument>();
    }

    private sealed class SilentHandler : AdHandler;

    private sealed class SilentDocument : AdWrapperConfiguration
    {
        /// <summary>
        /// Shared with the test's constructor, which serves the document under this key; the two
        /// have to agree.
        /// </summary>
        public const string DocumentKey = "SilentAds";

        public override string Key => DocumentKey;
    }
}
