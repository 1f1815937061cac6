using Kelzo.Ratings.Configurations;

namespace Kelzo.Ratings.Distribution;

/// <summary>The store that this build comes from: its product pages and its way of asking for a rating.</summary>
public abstract class AppDistributionPlatform(string baseUrl)
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public RateThisAppConfiguration? Configuration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static RateThisAppConfiguration? Configuration
    {
        get => Own.Configuration;
        private set => Own.Configuration = value;
    }

    /// <summary>Taken once, when the platform is made.</summary>
    public string BaseUrl { get; } = baseUrl;

    public static AppDistributionPlatform Create(RateThisAppConfiguration config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Configuration = config;
        return new GooglePlay(config.Url);
    }

    /// <summary>Keys and values go as they are: only the game's own identifier is ever passed.</summary>
    public static string? ToQueryString(IReadOnlyDictionary<string, string>? parameters) =>
        parameters switch
        {
            null => null,
            { Count: 0 } => "",
            _ => "?" + string.Join('&', parameters.Select(entry => $"{entry.Key}={entry.Value}")),
        };

    public static void ShowPrompt() =>
        new RateThisAppDialogBuilder
        {
            UseAgeGate = Configuration?.UseAgeGate ?? RateThisAppConfiguration.Defaults.UseAgeGate,
            MaxAgeGateAttempts = RateThisAppDialogBuilder.DefaultMaxAgeGateAttempts,
        }.Show();

    /// <summary>Whether the page would open: only an absolute http or https address leaves the game.</summary>
    public virtual bool CanOpenProductPage => Engine.Platform.Opener.IsWebAddress(BaseUrl);

    public abstract void OpenProductPage(string appIdentifier, Dictionary<string, string>? parameters = null);

    public abstract void TriggerRating();
}
