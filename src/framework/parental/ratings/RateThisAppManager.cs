/*
 * Keeps the counts that decide when to ask for a rating: lifetime wins and the rated flag in the
 * saves, this session's wins and requests in memory. TriggerPopup adds a win, tests the conditions
 * and asks the platform for its rating sheet. HandleRateItPressed is the other route, which opens
 * the store page and marks the game as rated. Initialize makes the configuration and the platform;
 * until it has run, the conditions fail and no rating is requested.
 */
using Kelzo.Analytics;
using Kelzo.Patterns.Singleton;
using Kelzo.Ratings.Configurations;
using Kelzo.Ratings.Distribution;
using Kelzo.Saving;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Ratings;

/// <summary>Counts the missions won, and asks the store for a rating when enough of them have been.</summary>
public class RateThisAppManager : SingletonComponent<RateThisAppManager>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Answers true until it is replaced, so an application that sets nothing is not held back.
        /// </summary>
        public Func<bool> HasCompletedInitialCondition = () => true;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string EventName = "RateThisApp";

    public static class SaveKeys
    {
        public const string IsAppRated = "IsAppRated";
        public const string GameLoopsCompleted = "RateThisAppLoopsComplete";
    }

    public static class Defaults
    {
        public const bool IsAppRated = false;
        public const int GameLoopsCompleted = 0;
    }

    /// <summary>A further condition that an application may set; this game asks for none.</summary>
    public static Func<bool> HasCompletedInitialCondition
    {
        get => Own.HasCompletedInitialCondition;
        set => Own.HasCompletedInitialCondition = value;
    }

    private RateThisAppConfiguration? _configuration;
    private AppDistributionPlatform? _platform;

    public bool IsAppRated
    {
        get => SaveManager.Instance.Load(SaveKeys.IsAppRated, Defaults.IsAppRated);
        set => SaveManager.Instance.Save(SaveKeys.IsAppRated, value);
    }

    /// <summary>
    /// Reads and writes go straight to the saves, so an increment is a load followed by a save.
    /// </summary>
    public int GameLoopsCompletedLifetime
    {
        get => SaveManager.Instance.Load(SaveKeys.GameLoopsCompleted, Defaults.GameLoopsCompleted);
        set => SaveManager.Instance.Save(SaveKeys.GameLoopsCompleted, value);
    }

    public int GameLoopsCompletedThisSession { get; private set; }
    public int TriggersThisSession { get; private set; }

    public static bool IsInstalled(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        // Without a platform service, the application counts as not installed.
        return Core.CoreServices.Get<Platforms.IPlatformService>()?.IsInstalled(id) ?? false;
    }

    /// <summary>Counts one mission won; true when that has asked for a rating.</summary>
    public bool TriggerPopup()
    {
        // Both counts rise before the test, so this win counts towards the limits. With the
        // default limits of 6 and 2, the sixth win of a lifetime can ask only if it is at least
        // the second of the session.
        GameLoopsCompletedThisSession++;
        GameLoopsCompletedLifetime++;
        if (!ShouldShowRateThisApp())
            return false;
        _platform?.TriggerRating();
        TriggersThisSession++;
        return true;
    }

    /// <summary>
    /// The null check must stay first, because later conditions read the configuration. The session
    /// limit is strict: with MaxPerSession at 1, a count of 0 passes and a count of 1 does not.
    /// </summary>
    public bool ShouldShowRateThisApp() =>
        _configuration != null
        && NetworkReachabilityDialog.IsNetworkReachable()
        && HasCompletedInitialCondition()
        && _configuration.ShowToPaid
        && GameLoopsCompletedLifetime >= _configuration.MinLoopsLifetime
        && GameLoopsCompletedThisSession >= _configuration.MinLoopsSession
        && TriggersThisSession < _configuration.MaxPerSession
        && !IsAppRated;

    /// <summary>
    /// Asks without testing the conditions or counting a win, but still uses up the session's
    /// allowance, so with a limit of 1 TriggerPopup will not ask afterwards.
    /// </summary>
    public void TriggerRateThisApp()
    {
        _platform?.TriggerRating();
        TriggersThisSession++;
    }

    /// <summary>Opens the store's page of the game. Without a web address for it, nothing counts as rated.</summary>
    public void HandleRateItPressed()
    {
        // Also true when there is no platform yet. Returning here leaves IsAppRated unset, so the
        // player can still be asked later.
        if (_platform is not { CanOpenProductPage: true })
        {
            Log.Warning("The store has no web address for the game's page, so none was opened.");
            return;
        }
        _platform.OpenProductPage(AppInfo.PackageId);
        // The flag is saved, so ShouldShowRateThisApp stays false in later sessions too.
        IsAppRated = true;
        KelzoTelemetry.LogEvent(EventName);
    }

    public override string ToString() =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "[RateThisAppManager:\nGameLoopsCompletedLifetime={0}\nGameLoopsCompletedThisSession={1}\nTriggersThisSession={2}]",
            GameLoopsCompletedLifetime,
            GameLoopsCompletedThisSession,
            TriggersThisSession
        );

    protected override void Initialize()
    {
        base.Initialize();
        _configuration = Asset.Create<RateThisAppConfiguration>();
        // The platform takes the page address once, here, so a later change to the configuration's
        // Url does not reach it.
        _platform = AppDistributionPlatform.Create(_configuration);
    }
}
