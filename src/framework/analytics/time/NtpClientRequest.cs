using System.Net;
using System.Net.Sockets;
using Engine.Net;
using Kelzo.Utilities;

namespace Kelzo.Ntp;

/// <summary>
/// One SNTP exchange, tried on the host's addresses in turn. It reports once: the server's transmit time,
/// uncorrected for delay, or a time-out.
/// </summary>
public class NtpClientRequest
{
    private static readonly DateTime s_epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly string _hostName;
    private readonly int _port;
    private readonly Utilities.Timer _stepTimer = new();
    private readonly List<UdpChannel> _channels = [];
    private IPAddress[]? _addresses;
    private int _attemptCount;
    private bool _isActive;
    private bool _hasResponse;

    public NtpClientRequest(string hostName, int port)
    {
        (_hostName, _port) = (hostName, port);
        _stepTimer.OnDone = FailAttempt;
    }

    public int AttemptCountMax { get; set; }

    /// <summary>The seconds that the look-up, each send and the wait for the reply may take.</summary>
    public float TimeoutDuration { get; set; }

    public DateTime Result { get; set; }
    public Action<NtpClientRequest>? ResponseReceived { get; set; }
    public Action<NtpClientRequest>? TimeoutElapsed { get; set; }

    private bool HasTimedOut => _attemptCount >= AttemptCountMax;

    public void Send()
    {
        if (_isActive)
            return;

        _isActive = true;
        UpdateRunner.UpdateCallback += Update;
        StartAttempt();
    }

    public void Stop()
    {
        UpdateRunner.UpdateCallback -= Update;
        _isActive = _hasResponse = false;
        _stepTimer.Stop();
        _channels.ForEach(channel => channel.Dispose());
        _channels.Clear();
    }

    private void Update()
    {
        _stepTimer.Update();
        if (!_hasResponse && !HasTimedOut)
            return;

        var report = _hasResponse ? ResponseReceived : TimeoutElapsed;
        ResponseReceived = TimeoutElapsed = null;
        Stop();
        report?.Invoke(this);
    }

    private void StartAttempt()
    {
        _stepTimer.Start(TimeoutDuration);
        if (_addresses is null)
            NameLookup.Start(_hostName, OnAddressesFound, Log.Exception);
        else
            Exchange(_addresses[_attemptCount % _addresses.Length]);
    }

    private void FailAttempt()
    {
        _attemptCount++;
        if (!_hasResponse && !HasTimedOut)
            StartAttempt();
    }

    private void OnAddressesFound(IPAddress[] addresses)
    {
        // A slow look-up is repeated, and then several may answer.
        if (!_isActive || _addresses is not null)
            return;

        _addresses = addresses;
        StartAttempt();
    }

    private void Exchange(IPAddress address)
    {
        if (Open(address) is not { } channel)
            return;

        var attempt = _attemptCount;
        var request = new NtpDatagram(NtpMode.Client, NtpVersion.V4, LeapSecondIndicator.NoWarning).Bytes;
        SendThen(() => SendThen(() => channel.Receive(reply => OnReply(reply, attempt))));

        // After a failed send the step timer ends the attempt.
        void SendThen(Action nextStep) =>
            channel.Send(
                request,
                wasSent =>
                {
                    if (!wasSent || attempt != _attemptCount)
                        return;
                    _stepTimer.Restart();
                    nextStep();
                }
            );
    }

    private UdpChannel? Open(IPAddress address)
    {
        try
        {
            _channels.Add(new(new IPEndPoint(address, _port), TimeSpan.FromSeconds(TimeoutDuration / 2)));
            return _channels[^1];
        }
        catch (Exception error) when (error is SocketException or ArgumentOutOfRangeException)
        {
            Log.Exception(error);
            return null;
        }
    }

    // A late answer to an abandoned attempt is as good as any, but its failure has been counted already.
    private void OnReply(byte[]? reply, int attempt)
    {
        Array.Resize(ref reply, NtpDatagram.Length);
        var milliseconds = new NtpDatagram(reply).TransmitTimestamp;
        if (milliseconds != 0)
            (Result, _hasResponse) = (s_epoch.AddMilliseconds(milliseconds), true);
        else if (attempt == _attemptCount)
            FailAttempt();
    }
}
