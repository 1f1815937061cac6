using Kelzo.Authentication.Services;
using Kelzo.Configurations.Analytics;
using Kelzo.Configurations.Extensions;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Json;

namespace Kelzo.Configurations;

/// <summary>
/// A JSON document of tunable values. Loading takes the cached copy or the built-in default at once, and asks the data
/// server, whose answer replaces the content when it differs.
/// </summary>
public abstract class DynamicConfiguration : Asset
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public IUserProperties? UserProperties;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string LogTag = "DynamicConfiguration";
    private const string LocationPropertyPrefix = "CONFIG_";

    private readonly Metadata _metadata = new();
    private Location _location = Location.Local;
    private Location _previousLocation = Location.None;
    private Action<DynamicConfiguration>? _updated;

    /// <summary>New content was accepted. A handler is held once, however often it is added.</summary>
    public event Action<DynamicConfiguration>? Updated
    {
        add => Handlers.AddOnce(ref _updated, value);
        remove => _updated -= value;
    }

    /// <summary>The data server delivered content, changed or not.</summary>
    public event Action<DynamicConfiguration>? ServerResponseReceived;

    public event Action<DynamicConfiguration>? ErrorReceived;

    /// <summary>Where documents report the source of their content.</summary>
    public static IUserProperties? UserProperties
    {
        set => Own.UserProperties = value;
    }

    public static IReadOnlyDictionary<Location, string> LocationMap { get; } =
        new Dictionary<Location, string>
        {
            [Location.Local] = "local",
            [Location.DataServer] = "dataServer",
            [Location.AbTest] = "abTest",
        }.AsReadOnly();

    public abstract string Key { get; }

    /// <summary>Without the cache a document takes content from answers only, never from a local copy.</summary>
    public virtual bool IsCacheEnabled => true;

    public JsonFile? Configuration { get; private protected set; }
    public bool IsGdprComplianceRequired { get; private set; } = true;
    public bool DidReceiveDataServerCallback { get; private set; }
    public bool DidReceiveDataFromServer { get; private set; }

    public virtual void Load() => Load(Key);

    public virtual void Load(string key)
    {
        if (!IsCacheEnabled)
            DataServerClient.DeleteFromCache(key);

        var isEarly = DataServerClient.IsInstanceNull && IsCacheEnabled;
        if (isEarly && !string.IsNullOrEmpty(DataServerClient.GetLocalFilePath(key)))
            Reload(DataServerClient.LoadLocalCopy(key, DataServerClient.GetResourcesFilePath(key)));
        else
            OnDataServerClientInitialized();
    }

    public virtual void OnFieldsModified() => InvokeUpdatedEvent(this);

    /// <summary>The user property that tells where the document of this key got its content.</summary>
    protected static string GetLocationProperty(string key) => LocationPropertyPrefix + key.ToUpperInvariant();

    protected static void SetUserProperty(string key, string value) => Own.UserProperties?[key] = value;

    protected static bool IsDeviceAuthenticated() =>
        CoreServices.Get<IAuthenticationService>()?.IsAuthenticated ?? false;

    protected override void WhenEnabled()
    {
        DataServerClient.OnDataServerInitialized += OnDataServerClientInitialized;
        _metadata.VersionChanged += OnVersionChanged;
    }

    protected override void WhenDisabled()
    {
        _metadata.VersionChanged -= OnVersionChanged;
        DataServerClient.OnDataServerInitialized -= OnDataServerClientInitialized;
    }

    /// <summary>Reads the subclass's typed fields. It may run more than once for the same content.</summary>
    protected abstract void LoadFromJsonFile(JsonFile document);

    protected virtual void OnVersionChanged(Version previous, Version current) { }

    protected virtual void Preprocess(JsonFile document) { }

    protected virtual void OnServerResponseError(DataServerRequest request) => ErrorReceived?.Invoke(this);

    /// <summary>Accepts the candidate unless it is empty or equals the current content.</summary>
    protected virtual void Reload(JsonFile? document)
    {
        if (document is null || document.Values.Count == 0)
            return;

        Preprocess(document);
        UpdateUserProperties();
        if (document.IsEqualByValue(Configuration))
            return;

        Configuration = document;
        _metadata.Load(document);
        LoadFromJsonFile(document);

        Dekelzo.LogFormat(LogTag, "Updated configuration: \"{0}\".", Key);
        if (IsDeviceAuthenticated())
            document.WriteFile(DataServerClient.GetDebugFilePath(Key) ?? "");
        InvokeUpdatedEvent(this);
    }

    protected void InvokeUpdatedEvent(DynamicConfiguration configuration) => _updated?.Invoke(configuration);

    protected void SetLocation(Location location) => _location = location;

    private void OnDataServerClientInitialized()
    {
        IsGdprComplianceRequired = DataServerClient.IsGdprComplianceRequired(Key);
        var localCopy = DataServerClient.GetJsonFileForKey(Key, OnDataServerResponse);
        if (IsCacheEnabled)
            Reload(localCopy);
    }

    private void OnDataServerResponse(DataServerRequest? request)
    {
        if (request is null)
            return;

        DidReceiveDataServerCallback = true;
        IsGdprComplianceRequired = request.IsGdprComplianceRequired;
        if (request.DidError || string.IsNullOrEmpty(request.Data))
        {
            OnServerResponseError(request);
            return;
        }

        _location = Location.DataServer;
        Reload(DataServerClient.ParseDocument(Key, request.Data));
        ServerResponseReceived?.Invoke(this);
        DidReceiveDataFromServer = true;
    }

    private void UpdateUserProperties()
    {
        if (_location == _previousLocation)
            return;

        SetUserProperty(GetLocationProperty(Key), LocationMap[_location]);
        _previousLocation = _location;
    }
}
