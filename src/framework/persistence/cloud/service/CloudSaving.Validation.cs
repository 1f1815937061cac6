using Engine.Net;
using Kelzo.UserData;

namespace Kelzo.Saving.Cloud;

// Proving who the device is, which comes before any reading or sending.
public partial class CloudSaving
{
    private static CloudRequestError Unreachable => new("Unreachable Internet", HttpResult.ConnectionError);

    private readonly RequestAttemptTimer _validationAttemptTimer;
    private bool _validationInProgress;
    private bool _validateUserOnInternetReturn;

    /// <summary>The service knows no id for this device and gave it none. It is not asked again in this run.</summary>
    private bool _isUserUnknown;

    private Action? _onValidateSuccess;
    private Action? _onValidateFailure;

    public bool IsUserValidated { get; private set; }

    public void ValidateUser(Action<bool>? onComplete)
    {
        if (IsUserValidated)
            onComplete?.Invoke(true);
        else
            ValidateUser(() => onComplete?.Invoke(true), () => onComplete?.Invoke(false));
    }

    /// <summary>The callbacks wait through all retries, together with those of other callers.</summary>
    private void ValidateUser(Action? success, Action? failure)
    {
        _logger.Log("Attempting to validate user...");
        _validationAttemptTimer.Cancel();
        _onValidateSuccess += success;
        _onValidateFailure += failure;
        if (_validationInProgress)
        {
            _logger.Log("Validate user in progress. Appending callbacks...");
        }
        else if (CanValidate())
        {
            _validationInProgress = true;
            CloudRequest.Validate(
                _configuration.TargetUrl,
                PublicId,
                PrivateId,
                _configuration.AccountTable,
                _configuration.DistributeNewIDs,
                ValidateSuccess,
                ValidateError
            );
        }
        else
        {
            AnswerValidation(false);
        }
    }

    private bool CanValidate()
    {
        (string Name, bool Holds)[] conditions =
        [
            ("User is not validated", !IsUserValidated),
            ("Configuration file has been received from the server", _configurationFileReceived),
            ("Kelzo user data has finished loading", KelzoUserData.Instance.UserDataLoaded),
            ("Cloud user data has finished loading", CloudUserData.Instance.UserDataLoaded),
            ("Validation is not in-progress", !_isUserUnknown),
            ("CloudSaving configuration is enabled", _configuration.Enabled),
            ("Private ID is not null/empty", PrivateId.Length > 0),
            PublicId.Length > 0
                ? ("Public ID is not null/empty", true)
                : (
                    $"No Public ID found and SaveManager key \"{CloudSavingActiveSaveKey}\" (if cloud saving is active) is",
                    Saves.Load(CloudSavingActiveSaveKey, false)
                ),
        ];
        if (Array.TrueForAll(conditions, condition => condition.Holds))
            return true;

        var lines = string.Concat(conditions.Select(condition => $"{condition.Name}: {condition.Holds}\n"));
        _logger.Log("Unable to validate user due to one of the following being false.\n" + lines);
        return false;
    }

    private void AnswerValidation(bool isValidated)
    {
        var callbacks = isValidated ? _onValidateSuccess : _onValidateFailure;
        _onValidateSuccess = _onValidateFailure = null;
        callbacks?.Invoke();
    }

    private void ValidateSuccess(string answer)
    {
        if (!_isInternetReachable)
        {
            ValidateError(Unreachable);
            return;
        }

        _validationInProgress = false;

        // An answer that is no id of the service's own proves no account and is never kept; as for no id at all,
        // the service is not asked again in this run.
        if (answer.Length > 0 && !CloudUserData.IsPublicId(answer))
        {
            Log.Warning(
                $"The account service answered with no public id ({answer.Length} characters); the device stays unvalidated."
            );
            _isUserUnknown = true;
            AnswerValidation(false);
            return;
        }

        _isUserUnknown = answer.Length == 0;
        IsUserValidated = !_isUserUnknown;
        if (IsUserValidated)
        {
            _logger.Log("Validate user success");
            Synchronise(answer);
        }
        else
        {
            _logger.Log(
                "Validate user success but empty string received from the server. This could indicate CloudSaving.DistributeNewIDs is false in the configuration file and this device has no pre-existing public ID."
            );
        }
        AnswerValidation(IsUserValidated);
    }

    /// <summary>A new account gets all that the device has; a known one is read, unless a local change has cancelled that.</summary>
    private void Synchronise(string publicId)
    {
        var isNew = publicId != PublicId;
        Inform($"User ID is {(isNew ? "" : "NOT ")}new: {publicId}");
        if (isNew)
        {
            Saves.Save(ForceSyncRequestedSaveKey, true);
            CloudUserData.Instance.SavePublicId(publicId);
            Saves.Save(ReadHasOccurredSaveKey, true);
        }

        if (!IsReadComplete)
        {
            ReadCloudData();
        }
        else if (Saves.Load(ForceSyncRequestedSaveKey, false))
        {
            SendTelemetry(TelemetryReadCancelled);
            Saves.Save(ForceSyncRequestedSaveKey, false);
            ForceSyncLocalData(sendExistingLocalData: isNew, sendExistingRemoteData: !isNew);
        }
    }

    private void ValidateError(CloudRequestError error)
    {
        _validationInProgress = false;
        _logger.Log(
            $"Validate user error occurred. Error message: {error.ErrorMessage}.\nHas result: {error.Result}.\n"
                + $"HTTP error code: {error.ResponseCode}.\nKelzo Internet is reachable: {_isInternetReachable}"
        );
        ReportHttpError(error, "validation", "Validation user error. URI/Payload too long/large.");

        if (error.IsConnectionError && !_isInternetReachable)
        {
            _validateUserOnInternetReturn = true;
        }
        else if (!error.IsWorthRetrying)
        {
            _logger.Log(
                "Unable to re-attempt validate user due HTTP error 500 series. Attempt to validate will occur again next app launch."
            );
        }
        else if (_validationAttemptTimer.TryStart())
        {
            var lead = error.IsConnectionError ? "Re-attempting" : "Due to HTTP error 400 series re-attempting";
            _logger.Log($"{lead} to validate user in {_validationAttemptTimer.Delay} seconds...");
            return;
        }
        else
        {
            _logger.Log("Unable to re-attempt validate user due to timeout. Attempt again next app launch.");
        }
        AnswerValidation(false);
    }

    private void ForceSyncLocalData(bool sendExistingLocalData, bool sendExistingRemoteData)
    {
        Inform(
            $"Forcing a sync of local data to the cloud. sendExistingLocalData: {sendExistingLocalData} sendExistingRemoteData: {sendExistingRemoteData}"
        );
        if (!sendExistingRemoteData)
        {
            ForceSyncLocalData(IsLocallySelected);
            return;
        }

        foreach (var table in _cloudKeys)
        {
            CloudRequest.Read(
                _configuration.TargetUrl,
                PublicId,
                table,
                received => ForceSyncLocalData(received.ContainsKey),
                error =>
                {
                    Complain(
                        $"An error has occurred when reading data from table: {table.TableName} during the force sync process. Syncing all local data. Error: {error.ErrorMessage}"
                    );
                    ForceSyncLocalData(IsLocallySelected);
                }
            );
        }

        bool IsLocallySelected(string key) => !sendExistingLocalData || Saves.HoldsValue(key);
    }

    private void ForceSyncLocalData(Func<string, bool> isSelected)
    {
        foreach (var (table, entry) in ConfiguredEntries())
        {
            if (isSelected(entry.KeyName) && PendingEntry(table.TableName, entry.KeyName) == null)
                ForceUpdateRequest(table.TableName, entry);
        }
    }
}
