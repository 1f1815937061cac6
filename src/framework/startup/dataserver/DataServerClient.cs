using System.Collections;
using System.Text;
using Engine.Net;
using Kelzo.Debugging;
using Kelzo.Json;
using Kelzo.Networking;
using Kelzo.Patterns.Singleton;
using Kelzo.Projects;
using static Kelzo.Configurations.DataServerRequest;

namespace Kelzo.Configurations;

/// <summary>
/// Fetches named JSON documents from the data server. Callers get the best local copy at once and the server's
/// verified answer later; the keys asked for within one second share a query.
/// </summary>
public partial class DataServerClient : SingletonComponent<DataServerClient>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public SignatureVerifier? Verifier = SignatureVerifier.FromXml(DataServerSettings.PublicKey);
        public Action? OnDataServerInitialized;
        public Action<DataServerClientLocale>? LocaleUpdated;
        public bool IsOffline;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string LogTag = "DataServerClient";
    private const string PlatformName = "GooglePlay";
    private const string ConfigVersionKey = "CONFIG_VERSION";
    private const string VersionParameter = "v";

    private readonly OrderedDictionary<string, string> _fixedParameters = [];
    private readonly List<IParameterProvider> _providers = [];
    private DataServerClientConfiguration? _configuration;
    private DataServerCallbackMode _callbackMode;
    private string _serverUrl = "";
    private bool _isStarted;

    /// <summary>Raised at the end of <c>Initialize</c>. A handler is held once, however often it is added.</summary>
    public static event Action? OnDataServerInitialized
    {
        add => Handlers.AddOnce(ref Own.OnDataServerInitialized, value);
        remove => Own.OnDataServerInitialized -= value;
    }

    /// <summary>Raised by every reply that locates the device, moved or not.</summary>
    public static event Action<DataServerClientLocale>? LocaleUpdated
    {
        add => Own.LocaleUpdated += value;
        remove => Own.LocaleUpdated -= value;
    }

    /// <summary>While set, nothing is queued and every document is answered at once with its built-in default.</summary>
    public static bool IsOffline
    {
        get => Own.IsOffline;
        set => Own.IsOffline = value;
    }

    private static readonly PerLaunch<DataServerClientLocale> s_locale = new(() => new());

    public static DataServerClientLocale Locale => s_locale.Own;

    public static string ClientCountryCode => Locale.GetCountryCode();

    public static string ClientRegionCode => Locale.GetRegionCode();

    /// <summary>The same for every key: it holds in the listed countries, and wherever the country is unknown.</summary>
    public static bool IsGdprComplianceRequired(string key) =>
        DataServerClientLocale.IsUnknownCountryCode(ClientCountryCode)
        || Locale.IsGDPRComplianceRequired(ClientCountryCode);

    public static bool VerifyData(string? requestData) => Own.Verifier?.Verify(requestData) ?? false;

    public void Initialize(
        ConfigurationsSettings settings,
        string? url = null,
        DataServerCallbackMode callbackMode = DataServerCallbackMode.Single
    )
    {
        if (_configuration is null)
        {
            _configuration = Asset.Create<DataServerClientConfiguration>();
            _configuration.Updated += ConfigurationUpdate;
            _configuration.Load();
            ConfigurationUpdate(_configuration);
        }

        if (!string.IsNullOrEmpty(url))
            _serverUrl = url;

        _fixedParameters[VersionParameter] = AppInfo.Version;
        _fixedParameters["b"] = settings.BrandName;
        _fixedParameters["a"] = settings.AppName;
        _fixedParameters["p"] = PlatformName + UniqueProjectIdentifier.GlobalIdentifier;

        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged += OnNetworkReachabilityChanged;

        CheckConfigVersion();
        _isStarted = true;
        _callbackMode = callbackMode;
        Own.OnDataServerInitialized?.Invoke();
    }

    public void Add(IParameterProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        if (!_providers.Contains(provider))
            _providers.Add(provider);
    }

    public void Remove(IParameterProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers.Remove(provider);
    }

    protected override void WhenDestroyed()
    {
        StopRoutines();
        _queue.Clear();
        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged -= OnNetworkReachabilityChanged;

        Own.Verifier?.Dispose();
        Own.Verifier = null;
        Own.OnDataServerInitialized = null;
        base.WhenDestroyed();
    }

    private void ConfigurationUpdate(DynamicConfiguration configuration) =>
        _serverUrl = ((DataServerClientConfiguration)configuration).ProductionURL;

    private void CheckConfigVersion()
    {
        var version = _fixedParameters[VersionParameter];
        if (Preferences.GetString(ConfigVersionKey, "") != version)
            Cache.Delete();

        Preferences.Set(ConfigVersionKey, version);
        Preferences.Flush();
    }
}
