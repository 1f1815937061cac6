/*
 * Decides which saves are changes and gathers them by table until they are sent. A save passes
 * from DetectCloudKey through AddUpdateRequest to Enqueue; SendChangedValues then empties the
 * batch when it is full or the batch timer completes, provided the user is validated, the internet
 * is reachable and no read is running. Configured entries hold the last known values and the batch
 * holds copies with the new ones, so a key that returns to its known value can be withdrawn. A
 * failed update comes back through UpdateError, which may queue its keys again.
 */
using System.Globalization;

namespace Kelzo.Saving.Cloud;

// From a save to an update request. A key's sent marker is false for as long as a change of it waits, so that a change
// which never left is queued again at the next launch.
public partial class CloudSaving
{
    public const string IsSentKeySuffix = "IsSent";

    /// <summary>
    /// Holds one table per name and one entry per key in it. Enqueue overwrites a waiting value, so
    /// CurrentBatchCount counts keys and not saves.
    /// </summary>
    private readonly List<TableKey> _keysToSend = [];

    public int CurrentBatchCount => _keysToSend.Sum(table => table.SaveKeys.Count);

    public void Save(string key, int value, bool isEncrypted) =>
        DetectCloudKey(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Must give the same text as KeyValue.Text, against which it is compared; "1,5" would look
    /// like a change from "1.5".
    /// </summary>
    public void Save(string key, float value, bool isEncrypted) =>
        DetectCloudKey(key, value.ToString(CultureInfo.InvariantCulture));

    public void Save(string key, string value, bool isEncrypted) => DetectCloudKey(key, value);

    private static void MarkSent(string key, bool isSent) => Saves.Save(key + IsSentKeySuffix, isSent);

    private KeyValue? PendingEntry(string tableName, string key) => PendingTable(tableName)?.GetKeyValue(key);

    private TableKey? PendingTable(string tableName) => _keysToSend.Find(table => table.TableName == tableName);

    /// <summary>
    /// Tables are tried in order and the first match ends the search, so a pattern in an earlier
    /// table beats an exact name in a later one. A key that no table covers is ignored.
    /// </summary>
    private void DetectCloudKey(string key, string value)
    {
        foreach (var table in _cloudKeys)
        {
            var entry = table.GetKeyValue(key);
            // Without the suffix test a pattern such as "*" would take the marker "scoreIsSent"
            // for a key, which would then need a marker "scoreIsSentIsSent" of its own.
            if (
                entry == null
                && !key.EndsWith(IsSentKeySuffix, StringComparison.Ordinal)
                && table.GetWildcardKeyValue(key) is { } pattern
            )
                entry = SaveWildcardKey(table, pattern.Concrete(key) with { Value = value });
            if (entry == null)
                continue;

            if (entry.IsDifferent(value))
            {
                entry.Undeclared = false;
                AddUpdateRequest(table.TableName, entry, value);
            }
            else
            {
                // With 5 known and 7 waiting, a save of 5 withdraws the 7, and nothing needs to be
                // sent.
                RemoveExistingRequest(table.TableName, key);
            }
            return;
        }
    }

    private void SendLastSessionChangedValues()
    {
        // A missing marker loads as true, so a key that was never queued is left out.
        foreach (
            var (table, entry) in ConfiguredEntries()
                .Where(row => !Saves.Load(row.Entry.KeyName + IsSentKeySuffix, true))
        )
            ForceUpdateRequest(table.TableName, entry);
    }

    private void ForceUpdateRequest(string tableName, KeyValue entry)
    {
        // Keeps a later save of the same value from counting as no change and withdrawing this
        // request.
        entry.ForceSend = true;
        AddUpdateRequest(tableName, entry, entry.Value);
    }

    private void AddUpdateRequest(string tableName, KeyValue entry, object? value)
    {
        if (!Enqueue(tableName, entry, value))
            return;

        // Reached only when the batch has grown: with a limit of 10, the tenth key triggers a
        // send, but a new value for a waiting key does not.
        if (CurrentBatchCount >= _configuration.BatchLimit)
            SendChangedValues();
        if (!IsUserValidated && entry.CancelRead && !IsReadComplete)
        {
            Inform(
                "A request has been made and a read will no longer occur. A force sync of data has been requested. A force sync will not occur if the user is new."
            );
            Saves.Save(ReadHasOccurredSaveKey, true);
            Saves.Save(ForceSyncRequestedSaveKey, true);
        }
    }

    /// <summary>True when the batch has grown by it.</summary>
    private bool Enqueue(string tableName, KeyValue entry, object? value)
    {
        if (!entry.CanBeUploaded)
        {
            // SendChangedValues clears this flag for queued entries; one that is turned away here
            // has to be cleared on the spot.
            entry.ForceSend = false;
            return false;
        }
        if (PendingEntry(tableName, entry.KeyName) is { } pending)
        {
            pending.Value = value;
            return false;
        }

        if (PendingTable(tableName) is not { } table)
            _keysToSend.Add(table = new() { TableName = tableName });
        table.SaveKeys.Add(entry with { Value = value });
        MarkSent(entry.KeyName, false);
        Inform(
            $"Key is different, marking for upload. Key: {entry.KeyName} from value: {entry.Text ?? "null"} to value: {value} force send: {entry.ForceSend}"
        );
        return true;
    }

    private void RemoveExistingRequest(string tableName, string key)
    {
        if (PendingTable(tableName) is not { } table || table.SaveKeys.RemoveAll(entry => entry.KeyName == key) == 0)
            return;
        // An empty table would otherwise go out as a request of its own.
        if (table.SaveKeys.Count == 0)
            _keysToSend.Remove(table);
        MarkSent(key, true);
    }

    private void BatchTimerComplete()
    {
        SendChangedValues();
        _batchTimer?.Restart();
    }

    private void SendChangedValues()
    {
        // This method is handed over as the callback, and the batch stays queued in the meantime.
        // An empty batch starts no validation.
        if (!IsUserValidated)
        {
            if (_keysToSend.Count > 0)
                ValidateUser(SendChangedValues, null);
            return;
        }
        if (IsReading || !_isInternetReachable)
        {
            var details =
                (IsReading ? "A read is in progress. " : "") + (_isInternetReachable ? "" : "Internet is unreachable.");
            Inform("Attempted to send changed values but send was cancelled. Details: " + details);
            return;
        }

        // Emptied before the requests go out, so that saves made meanwhile, and keys that
        // UpdateError puts back, start a new batch.
        TableKey[] batch = [.. _keysToSend];
        _keysToSend.Clear();
        foreach (var table in batch)
        {
            foreach (var entry in table.SaveKeys)
            {
                // Set before the answer is known; UpdateError takes it back on failure.
                MarkSent(entry.KeyName, true);
                ConfiguredEntry(table.TableName, entry.KeyName)?.ForceSend = false;
            }
            UpdateLocalTable(table);
            _logger.Log($"Sending cloud save data to server. Data is: {table}");
            CloudRequest.Update(
                _configuration.TargetUrl,
                PublicId,
                PrivateId,
                _configuration.AccountTable,
                table,
                UpdateSuccess,
                UpdateError
            );
        }
    }

    private void UpdateSuccess(TableKey received) =>
        _logger.Log($"Cloud save data successfully sent to server. Data sent was: {received}");

    private void UpdateError(CloudRequestError error)
    {
        ReportHttpError(error, "update", "Update error. URI/Payload too long/large.");
        var table = error.TableKeyUsed!;
        foreach (var failed in table.SaveKeys)
        {
            // Say 5 has failed. If the entry has since taken 7, it is left alone; if 7 is still
            // waiting in the batch, it stays there and 5 is not queued over it.
            var entry = ConfiguredEntry(table.TableName, failed.KeyName);
            if (entry == null || entry.Text != failed.Text)
                continue;

            // The service lacks this value, so saving it again must not count as no change.
            entry.ForceSend = true;
            MarkSent(entry.KeyName, false);

            // It waits for the timer however full the batch is, or a failing service would be asked without end.
            if (error.IsWorthRetrying && PendingEntry(table.TableName, entry.KeyName) == null)
                Enqueue(table.TableName, entry, entry.Value);
        }
    }
}
