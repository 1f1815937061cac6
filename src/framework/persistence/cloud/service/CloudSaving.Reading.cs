/*
 * Fetches the player's tables from the service and merges them with the values on the device.
 * ReadCloudData asks for each table, and OnReadAnswered records the read as done, fills in missing
 * types and applies the answer: ReadSuccess writes the received values to the device, while
 * ReadSuccessUseLocalData queues the local values that differ. Waiting ReadComplete handlers run
 * after that. ReadError decides whether to try again, and IsReading holds back updates in the
 * meantime.
 */
using System.Globalization;

namespace Kelzo.Saving.Cloud;

// The one read of an installation. The service's values win, except over a change that waits to be sent, and except
// after the service has failed.
public partial class CloudSaving
{
    private readonly RequestAttemptTimer _readAttemptTimer;
    private bool _readUserDataOnInternetReturn;
    private Action? _readComplete;

    public event Action? ReadComplete
    {
        add
        {
            // A late handler runs inside the subscription itself and is not stored.
            if (IsReadComplete)
                value?.Invoke();
            else
                _readComplete += value;
        }
        remove => _readComplete -= value;
    }

    /// <summary>The first read has happened, or a local change has cancelled it.</summary>
    public static bool IsReadComplete => Saves.Load(ReadHasOccurredSaveKey, false);

    public bool IsReading { get; private set; }

    private void ReadCloudData()
    {
        // A retry that is still waiting must not start another read after this one.
        _readAttemptTimer.Cancel();
        if (IsReading)
            return;

        IsReading = true;
        Action<TableKey> apply = ReadSuccess;
        // The saved flag is cleared at once, so the choice is kept in apply for all tables of this
        // read.
        if (Saves.Load(SendLocalDataOnLaunchKey, false))
        {
            Saves.Save(SendLocalDataOnLaunchKey, false);
            apply = ReadSuccessUseLocalData;
        }

        foreach (var table in _cloudKeys)
        {
            Inform("Read being performed for table: " + table.TableName);
            // The request names the table but no keys, so the answer may hold keys of type
            // UNKNOWN, which ResolveTypes settles.
            var all = new TableKey { TableName = table.TableName };
            CloudRequest.Read(
                _configuration.TargetUrl,
                PublicId,
                all,
                received => OnReadAnswered(received, apply),
                ReadError
            );
        }
    }

    private void OnReadAnswered(TableKey received, Action<TableKey> apply)
    {
        // An answer that comes after the connection is lost counts as a failure, and the read is
        // not recorded as done.
        if (!_isInternetReachable)
        {
            ReadError(Unreachable);
            return;
        }

        IsReading = false;
        Saves.Save(ReadHasOccurredSaveKey, true);
        // Types come first, because values are decoded and saved by type. The handlers come last
        // and find the answer already applied.
        ResolveTypes(received);
        apply(received);
        OnReadComplete();
    }

    private void OnReadComplete()
    {
        // Cleared before the call, so that the answer for a further table does not run the same
        // handlers again.
        var waiting = _readComplete;
        _readComplete = null;
        waiting?.Invoke();
    }

    private void ReadError(CloudRequestError error)
    {
        IsReading = false;
        ReportHttpError(error, "read", $"Read error. URI/Payload too long/large. Error code: {error.ResponseCode}");
        // Offline, only the flag is raised. Otherwise a 404 starts the attempt timer, while a 503
        // or a 413 starts nothing.
        if (error.IsConnectionError && !_isInternetReachable)
            _readUserDataOnInternetReturn = true;
        else if (error.IsWorthRetrying && !error.IsTooLarge)
            _readAttemptTimer.TryStart();
    }

    /// <summary>Gives the entries that came without a type that of their key, or of a pattern that matches them.</summary>
    private void ResolveTypes(TableKey received)
    {
        if (ConfiguredTable(received.TableName) is not { } table)
            return;

        // FindAll returns a separate list, which allows removing from SaveKeys inside the loop.
        foreach (var entry in received.SaveKeys.FindAll(entry => entry.Type == KeyValue.UnknownType))
        {
            // An entry that nothing matches stays UNKNOWN, and SaveOnDevice writes nothing for it.
            if ((table.GetKeyValue(entry.KeyName) ?? table.GetWildcardKeyValue(entry.KeyName)) is not { } known)
                continue;

            (entry.Type, entry.IsEncrypted) = (known.Type, known.IsEncrypted);
            // The first decoding passed over this entry for want of a type, so a text is still
            // Base64 here: "YWJj" becomes "abc" now.
            if (!CloudTableJson.TryDecode(entry))
                received.SaveKeys.Remove(entry);
        }
    }

    private void ReadSuccess(TableKey received)
    {
        Inform($"Read received a table key with values: {received}");
        if (ConfiguredTable(received.TableName) is { } table)
        {
            foreach (var entry in received.SaveKeys.Where(entry => !table.ContainsKey(entry.KeyName)))
            {
                if (table.GetWildcardKeyValue(entry.KeyName) is { } pattern)
                    SaveWildcardKey(table, pattern.Concrete(entry.KeyName));
            }
        }
        UpdateLocalTable(received);
        Save(received);
    }

    private void ReadSuccessUseLocalData(TableKey received)
    {
        Inform($"Read UseLocalData received a table key with values: {received}");
        foreach (var remote in received.SaveKeys)
        {
            var entry = ConfiguredEntry(received.TableName, remote.KeyName);
            // A waiting key is skipped because AddUpdateRequest would overwrite its newer value
            // with the last known one.
            if (
                entry != null
                && entry.IsDifferent(remote.Text)
                && PendingEntry(received.TableName, remote.KeyName) == null
            )
                AddUpdateRequest(received.TableName, entry, entry.Value);
        }
    }

    private void Save(TableKey received)
    {
        Inform($"Saving cloud data to disk from table: {received}");
        foreach (var entry in received.SaveKeys)
        {
            // A waiting 7 survives a received 5. If 7 is received, the request is withdrawn below,
            // unless the waiting entry is forced or undeclared.
            if (PendingEntry(received.TableName, entry.KeyName)?.IsDifferent(entry.Text) == true)
                continue;

            RemoveExistingRequest(received.TableName, entry.KeyName);
            // Comes before the save, which is reported back to DetectCloudKey; an undeclared key
            // would count as changed there and be sent to the service again.
            ConfiguredEntry(received.TableName, entry.KeyName)?.Undeclared = false;
            SaveOnDevice(entry);
        }
    }

    private static void SaveOnDevice(KeyValue entry)
    {
        DeclareIfEncrypted(entry);
        var invariant = CultureInfo.InvariantCulture;
        // A number that does not parse, such as "1.5" for an INT, matches no case and leaves the
        // device's value as it was.
        switch (entry.Type)
        {
            case KeyValue.IntType when int.TryParse(entry.Text, invariant, out var number):
                Saves.Save(entry.KeyName, number);
                break;
            case KeyValue.FloatType when float.TryParse(entry.Text, NumberStyles.Float, invariant, out var number):
                Saves.Save(entry.KeyName, number);
                break;
            case KeyValue.StringType:
                Saves.Save(entry.KeyName, entry.Text);
                break;
        }
    }
}
