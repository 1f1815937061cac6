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
    private const float RequestTimeout = 1;

    private static readonly NtpClient s_client = new();
    private static readonly ServerTimeRecord s_record = new();
    private static ValidatedTimeConfiguration? s_configuration;
    private static DateTime s_referenceTime = Clock.UtcNow;
    private static double s_referenceStamp = Clock.RealTime;
    private static bool s_hasAnswer;

    private int? _lastTickSecond;

    public static event Action<ValidatedTime>? ResponseReceived;
    public static event Action<bool>? TrustChanged;

    public static DateTime UtcTime
    {
        get => s_referenceTime.AddSeconds(Clock.RealTime - s_referenceStamp);
        set => (s_referenceTime, s_referenceStamp) = (DateTime.SpecifyKind(value, DateTimeKind.Utc), Clock.RealTime);
    }

    public static DateTime LocalTime => TimeZoneInfo.ConvertTimeFromUtc(UtcTime, Clock.Source.LocalTimeZone);

    /// <summary>Whether the clock is close to the last server time, and has not run for too long without a new one.</summary>
    public static bool IsTrusted => IsTrustedAfter(s_record.SecondsSinceServerResponse);

    public static void InitializeOnLoad() => PrewarmInstance();

    public override string ToString() =>
        $"{nameof(IsTrusted)}=\"{IsTrusted}\", {nameof(LocalTime)}=\"{LocalTime}\", {nameof(UtcTime)}=\"{UtcTime}\"";

    protected override void Initialize()
    {
        base.Initialize();
        s_configuration = Asset.Create<ValidatedTimeConfiguration>();
        s_configuration.Load();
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
        s_record.Update();
        if (s_configuration is not { RefreshInterval: var interval })
            return;

        var second = (int)Clock.RealTime;
        if (interval != 0 && (second % interval != 0 || second == _lastTickSecond))
            return;

        _lastTickSecond = second;
        if (!IsTrustedAfter(s_record.AddSeconds(interval)))
            Refresh();
    }

    private static bool IsTrustedAfter(int secondsSinceAnswer) =>
        s_configuration is { ErrorMargin: var margin }
        && (UtcTime - s_record.UtcServerTime).Duration() <= margin
        && secondsSinceAnswer < margin.TotalSeconds;

    private void OnReachabilityChanged(bool isReachable)
    {
        if (isReachable)
            Refresh();
    }

    private void Refresh()
    {
        if (!s_hasAnswer)
            UtcTime = Clock.UtcNow;
        if (KelzoInternetReachability.Instance.IsInternetReachable)
            s_client.RequestInternetTime(OnTimeReceived, null, RequestTimeout);
    }

    private void OnTimeReceived(DateTime time)
    {
        Dekelzo.LogFormat(nameof(ValidatedTime), "NTP Time Received: {0}", time);
        if (time <= s_record.UtcServerTime)
            return;

        var wasTrusted = IsTrusted;
        s_hasAnswer = true;
        s_record.Accept(time);
        UtcTime = time;
        ResponseReceived?.Invoke(this);
        if (IsTrusted != wasTrusted)
            TrustChanged?.Invoke(!wasTrusted);
    }
}
