using System.Globalization;
using Kelzo.Analytics;
using Kelzo.Configurations;
using Kelzo.Debugging;
using Kelzo.Networking;
using Kelzo.UserData;
using Kelzo.Utilities;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Saving.Cloud;

/// <summary>
/// Keeps the keys of the cloud tables in step with the account service: changes go up in batches, and a device that the
/// service knows reads its values once. It is dormant unless the configuration enables it and the device has an id.
/// </summary>
public partial class CloudSaving : ICloudSaving
{
    public const string CloudSavingActiveSaveKey = "com.kelzo.saving.cloud.CloudSavingActive";
    public const string ActivateDebuggingDashboardSaveKey = "kelzo.debugging.dashboard.cloudActivation";
    public const string SaveKeysPath = "CloudSaving/CloudSaveKeys";
    public const string SendLocalDataOnLaunchKey = "SendLocalCloudDataOnLaunch";
    public const string ReadHasOccurredSaveKey = "CloudSaveReadHasOccurred";
    public const string ForceSyncRequestedSaveKey = "CloudSavingForceSyncRequested";
    public const string TelemetryHttpError = "CloudSavingHttpError";
    public const string TelemetryReadCancelled = "CloudSavingReadCancelled";
    public const string DekelzoTag = "CloudSaving";

    private const string LogPrefix = "-CloudSaving- ";

    private readonly CloudSavingLogger _logger = new();
    private readonly CloudConfiguration _configuration = Asset.Create<CloudConfiguration>();

    /// <summary>The working copy of the keys asset. Each value is the last one known to be on the service.</summary>
    private TableKey[] _cloudKeys = [];

    private Timer? _batchTimer;
    private bool _initialized;
    private bool _configurationFileReceived;
    private bool _isInternetReachable;

    public CloudSaving()
    {
        _validationAttemptTimer = new(() => ValidateUser(null, null));
        _readAttemptTimer = new(ReadCloudData);
    }

    private static SaveManager Saves => SaveManager.Instance;
    private static string PublicId => CloudUserData.Instance.PublicId;
    private static string PrivateId => KelzoUserData.Instance.PrivateId;

    public void Initialize(Action? onInitialized, Action? InitializationFailed)
    {
        if (!_initialized)
        {
            if (BuiltIn.Load<CloudKeys>(SaveKeysPath) is not { } keys)
            {
                Dekelzo.LogError(
                    DekelzoTag,
                    "Unable to locate the CloudKeys which should be in the resources folder: " + SaveKeysPath
                );
                InitializationFailed?.Invoke();
                return;
            }
            Start(keys);
        }
        onInitialized?.Invoke();
    }

    internal static void Inform(string message) => Dekelzo.Log(DekelzoTag, LogPrefix + message);

    private static void Complain(string message) => Dekelzo.LogError(DekelzoTag, LogPrefix + message);

    private static void SendTelemetry(string name, Dictionary<string, string>? parameters = null) =>
        KelzoTelemetry.LogEvent(name, parameters);

    /// <summary>What all requests do about a failing service, or about a request that it finds too large.</summary>
    private static void ReportHttpError(CloudRequestError error, string location, string tooLargeMessage)
    {
        // The service may have lost changes, so the next read must not overwrite the device with what it has.
        if (error.IsServerError)
            Saves.Save(SendLocalDataOnLaunchKey, true);
        else if (error.IsTooLarge)
            Complain(tooLargeMessage);
        else
            return;

        var status = error.ResponseCode.ToString(CultureInfo.InvariantCulture);
        SendTelemetry(TelemetryHttpError, new() { ["http_error_code"] = status, ["location"] = location });
    }

    private static void DeclareIfEncrypted(KeyValue entry)
    {
        if (entry.IsEncrypted && !Saves.IsEncryptedKey(entry.KeyName))
            Saves.AddEncryptedKey(entry.KeyName);
    }

    private void Start(CloudKeys keys)
    {
        _cloudKeys = Array.ConvertAll(keys.Keys, table => table.Copy());
        _isInternetReachable = KelzoInternetReachability.Instance.IsInternetReachable;
        KelzoInternetReachability.Instance.ReachabilityChanged += OnInternetReachabilityChanged;

        _configuration.ServerResponseReceived += OnConfigurationUpdated;
        _configuration.Load();
        CloudUserData.Instance.LoadData(OnUserDataLoaded);
        KelzoUserData.Instance.LoadData(OnUserDataLoaded);

        foreach (var key in keys.ICloudKeys)
            Saves.AddCloudKey(key.KeyName, key.IsEncrypted);
        LoadWildcardKeys();
        UpdateLocalTable();
        SendLastSessionChangedValues();

        _batchTimer = new(_configuration.BatchTime) { OnDone = BatchTimerComplete };
        _batchTimer.Start();
        UpdateRunner.UpdateCallback += TimerUpdate;
        _initialized = true;
    }

    private void TimerUpdate()
    {
        _batchTimer?.Update();
        _validationAttemptTimer.Update();
        _readAttemptTimer.Update();
    }

    private void OnConfigurationUpdated(DynamicConfiguration configuration)
    {
        _configuration.ServerResponseReceived -= OnConfigurationUpdated;
        _configurationFileReceived = true;
        _logger.DisplayLogs = _configuration.DebugLogging;
        ValidateUser(null, null);
    }

    private void OnUserDataLoaded()
    {
        if (CloudUserData.Instance.UserDataLoaded && KelzoUserData.Instance.UserDataLoaded)
            ValidateUser(null, null);
    }

    private void OnInternetReachabilityChanged(bool reachable)
    {
        _isInternetReachable = reachable;
        if (!reachable)
            return;

        if (_validateUserOnInternetReturn)
        {
            _validateUserOnInternetReturn = false;
            ValidateUser(null, null);
        }
        else if (_readUserDataOnInternetReturn)
        {
            _readUserDataOnInternetReturn = false;
            ReadCloudData();
        }
        else
        {
            SendChangedValues();
        }
    }

    /// <summary>A snapshot, because a save made along the way comes back here and may register a key.</summary>
    private (TableKey Table, KeyValue Entry)[] ConfiguredEntries() =>
        [.. _cloudKeys.SelectMany(table => table.SaveKeys.Select(entry => (table, entry)))];

    private TableKey? ConfiguredTable(string tableName) =>
        Array.Find(_cloudKeys, table => table.TableName == tableName);

    private KeyValue? ConfiguredEntry(string tableName, string key) => ConfiguredTable(tableName)?.GetKeyValue(key);

    /// <summary>Takes each key's value from the device.</summary>
    private void UpdateLocalTable()
    {
        foreach (var (_, entry) in ConfiguredEntries().Where(row => !row.Entry.IsWildcard))
        {
            DeclareIfEncrypted(entry);
            entry.Undeclared = !Saves.HoldsValue(entry.KeyName);
            entry.Value = LocalText(entry);
        }
    }

    private void UpdateLocalTable(TableKey table)
    {
        foreach (var entry in table.SaveKeys)
            ConfiguredEntry(table.TableName, entry.KeyName)?.Value = entry.Value;
    }

    private static string? LocalText(KeyValue entry) =>
        entry.Type switch
        {
            KeyValue.IntType => Saves.LoadLocal(entry.KeyName, 0).ToString(CultureInfo.InvariantCulture),
            KeyValue.FloatType => Saves.LoadLocal(entry.KeyName, 0f).ToString(CultureInfo.InvariantCulture),
            KeyValue.StringType => Saves.LoadLocal(entry.KeyName, ""),
            _ => entry.Text,
        };
}
