using Kelzo.Debugging;
using Kelzo.Networking;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Ntp;

/// <summary>
/// A clock that the player cannot set: the last answer of a time server plus the real time since. Until one answers
/// in this run it follows the device's clock.
/// </summary>
public class ValidatedTime : SingletonComponent<ValidatedTime>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public ValidatedTimeConfiguration? Configuration;
        public DateTime ReferenceTime = Clock.UtcNow;
        public double ReferenceStamp = Clock.RealTime;
        public bool HasAnswer;
        public Action<ValidatedTime>? ResponseReceived;
        public Action<bool>? TrustChanged;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const float RequestTimeout = 1;

    private static readonly PerLaunch<NtpClient> s_client = new(() => new());
    private static readonly PerLaunch<ServerTimeRecord> s_record = new(() => new());

    private int? _lastTickSecond;

    public static event Action<ValidatedTime>? ResponseReceived
    {
        add => Own.ResponseReceived += value;
        remove => Own.ResponseReceived -= value;
    }

    public static event Action<bool>? TrustChanged
    {
        add => Own.TrustChanged += value;
        remove => Own.TrustChanged -= value;
    }

    public static DateTime UtcTime
    {
        get => Own.ReferenceTime.AddSeconds(Clock.RealTime - Own.ReferenceStamp);
        set =>
            (Own.ReferenceTime, Own.ReferenceStamp) = (DateTime.SpecifyKind(value, DateTimeKind.Utc), Clock.RealTime);
    }

    public static DateTime LocalTime => TimeZoneInfo.ConvertTimeFromUtc(UtcTime, Clock.Source.LocalTimeZone);

    /// <summary>Whether the clock is close to the last server time, and has not run for too long without a new one.</summary>
    public static bool IsTrusted => IsTrustedAfter(s_record.Own.SecondsSinceServerResponse);

    public static void InitializeOnLoad() => PrewarmInstance();

    public override string ToString() =>
        $"{nameof(IsTrusted)}=\"{IsTrusted}\", {nameof(LocalTime)}=\"{LocalTime}\", {nameof(UtcTime)}=\"{UtcTime}\"";

    protected override void Initialize()
    {
        base.Initialize();
        Own.Configuration = Asset.Create<ValidatedTimeConfiguration>();
        Own.Configuration.Load();
        Refresh();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
    }

    protected override void WhenPauseChanged(bool paused)
    {
        if (!paused)
            Refresh();
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        s_record.Own.Update();
        if (Own.Configuration is not { RefreshInterval: var interval })
            return;

        var second = (int)Clock.RealTime;
        if (interval != 0 && (second % interval != 0 || second == _lastTickSecond))
            return;

        _lastTickSecond = second;
        if (!IsTrustedAfter(s_record.Own.AddSeconds(interval)))
            Refresh();
    }

    private static bool IsTrustedAfter(int secondsSinceAnswer) =>
        Own.Configuration is { ErrorMargin: var margin }
        && (UtcTime - s_record.Own.UtcServerTime).Duration() <= margin
        && secondsSinceAnswer < margin.TotalSeconds;

    private void OnReachabilityChanged(bool isReachable)
    {
        if (isReachable)
            Refresh();
    }

    private void Refresh()
    {
        if (!Own.HasAnswer)
            UtcTime = Clock.UtcNow;
        if (KelzoInternetReachability.Instance.IsInternetReachable)
            s_client.Own.RequestInternetTime(OnTimeReceived, null, RequestTimeout);
    }

    private void OnTimeReceived(DateTime time)
    {
        Dekelzo.LogFormat(nameof(ValidatedTime), "NTP Time Received: {0}", time);
        if (time <= s_record.Own.UtcServerTime)
            return;

        var wasTrusted = IsTrusted;
        Own.HasAnswer = true;
        s_record.Own.Accept(time);
        UtcTime = time;
        Own.ResponseReceived?.Invoke(this);
        if (IsTrusted != wasTrusted)
            Own.TrustChanged?.Invoke(!wasTrusted);
    }
}
