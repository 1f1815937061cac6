namespace Kelzo.Ntp;

/// <summary>Asks the time server of the host settings. One request runs at a time, and answers all who wait.</summary>
public class NtpClient
{
    private const int Attempts = 5;

    private Action<DateTime>? _onResponse;
    private Action? _onTimeout;
    private NtpClientRequest? _activeRequest;

    /// <summary>Without a time server it times out at once.</summary>
    /// <param name="timeout">The seconds that each step of an attempt may take.</param>
    public void RequestInternetTime(Action<DateTime>? onResponse, Action? onTimeout, float timeout)
    {
        _onResponse = _onResponse - onResponse + onResponse;
        _onTimeout = _onTimeout - onTimeout + onTimeout;
        if (_activeRequest is not null)
            return;

        if (HostSetting.TimeServerHost.Value is not { Length: > 0 } host)
        {
            Report(null);
            return;
        }

        _activeRequest = new(host, HostSetting.TimeServerPort.Value)
        {
            AttemptCountMax = Attempts,
            TimeoutDuration = timeout,
            ResponseReceived = request => Report(request.Result),
            TimeoutElapsed = _ => Report(null),
        };
        _activeRequest.Send();
    }

    // Idle before the callbacks run, so that they may ask again.
    private void Report(DateTime? time)
    {
        var (onResponse, onTimeout) = (_onResponse, _onTimeout);
        (_onResponse, _onTimeout, _activeRequest) = (null, null, null);
        if (time is { } answer)
            onResponse?.Invoke(answer);
        else
            onTimeout?.Invoke();
    }
}
