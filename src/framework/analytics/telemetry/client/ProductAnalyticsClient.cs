namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>
/// Posts events and changes of user properties to the analytics endpoint. It writes nothing to disk, names no device,
/// and before it is initialized or without an endpoint keeps nothing at all.
/// </summary>
public sealed class ProductAnalyticsClient
{
    public const string Name = "ProductAnalytics";
    public const string SessionStartEvent = "SessionStart";
    public const string SessionEndEvent = "SessionEnd";

    private readonly Dictionary<string, object> _sentProperties = [];
    private Dictionary<string, bool> _trackingOptions = [];
    private bool _isChildDirected;
    private AnalyticsOutbox? _outbox;
    private int _sequence;

    private static readonly PerLaunch<ProductAnalyticsClient> s_instance = new(() => new());

    public static ProductAnalyticsClient Instance => s_instance.Own;

    public static string DefaultServerUrl => HostSetting.AnalyticsUrl.Value;

    public string ServerUrl { get; set; } = "";
    public bool TracksSessionEvents { get; set; }
    public bool IsLogging { get; set; }

    /// <summary>What the endpoint must not derive from a request. Takes effect at <see cref="Initialize"/>.</summary>
    public void SetTrackingOptions(IReadOnlyDictionary<string, bool> options) => _trackingOptions = new(options);

    /// <summary>Marks everything sent as coming from a child. Takes effect at <see cref="Initialize"/>.</summary>
    public void EnableCoppaControl() => _isChildDirected = true;

    public void Initialize(string apiKey, string? userId = null)
    {
        if (_outbox is not null)
            return;

        var sender = new AnalyticsBatch(apiKey, userId, Guid.NewGuid(), _isChildDirected, _trackingOptions, []);
        _outbox = new(sender, () => ServerUrl);
        App.PauseChanged += LogSessionEvent;
        LogSessionEvent(isOver: false);
    }

    public void LogEvent(string name, Dictionary<string, object>? properties = null) =>
        Send(AnalyticsMessageKind.Event, name, properties);

    /// <summary>Only those that changed are sent.</summary>
    public void SetUserProperties(Dictionary<string, object> properties)
    {
        var changed = properties
            .Where(property => !property.Value.Equals(_sentProperties.GetValueOrDefault(property.Key)))
            .ToDictionary();
        if (_outbox is null || changed.Count == 0)
            return;

        foreach (var (name, value) in changed)
            _sentProperties[name] = value;
        Send(AnalyticsMessageKind.Set, null, changed);
    }

    /// <summary>The endpoint keeps the first value it ever gets for the user.</summary>
    public void SetUserPropertyOnce(string name, string value) =>
        Send(AnalyticsMessageKind.SetOnce, null, new() { [name] = value });

    public void AddUserProperty(string name, int amount) =>
        Send(AnalyticsMessageKind.Add, null, new() { [name] = amount });

    public void AddUserProperty(string name, Dictionary<string, object> amounts) =>
        Send(AnalyticsMessageKind.Add, name, amounts);

    public void AppendUserProperty(string name, Dictionary<string, object> values) =>
        Send(AnalyticsMessageKind.Append, name, values);

    private void LogSessionEvent(bool isOver)
    {
        if (TracksSessionEvents)
            LogEvent(isOver ? SessionEndEvent : SessionStartEvent);
    }

    private void Send(AnalyticsMessageKind kind, string? name, Dictionary<string, object>? properties)
    {
        if (_outbox is null)
            return;

        if (IsLogging)
            Log.Info($"{Name}: {kind} {name} {string.Join(", ", properties?.Keys.AsEnumerable() ?? [])}");
        if (!_outbox.TryAdd(new(_sequence++, Clock.UtcNow, kind, name, properties is null ? null : new(properties))))
            _sentProperties.Clear();
    }
}
