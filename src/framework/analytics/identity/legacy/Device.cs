/*
 * Combines the current device's own answer with the result of a network check, both kept per
 * launch. UpdateStatus starts a NetworkFileRequest when one can still matter, OnRequestComplete
 * stores its result, and FileRequestComplete tells listeners that IsInternal can be read again.
 */
namespace Kelzo.Authentication.Legacy;

/// <summary>Whether this device is the maker's: by its own account, or because it reached the internal network.</summary>
public static class Device
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool IsOnInternalNetwork;
        public NetworkFileRequest? FileRequest;
        public Action? FileRequestComplete;
        public IDevice Current = new AndroidDevice();
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    internal const string MarkerFile = "internaldevice.json";

    private const string MakerName = "kelzo";

    public static event Action? FileRequestComplete
    {
        add => Own.FileRequestComplete += value;
        remove => Own.FileRequestComplete -= value;
    }

    public static IDevice Current
    {
        get => Own.Current;
        set => Own.Current = value;
    }

    public static bool IsInternal
    {
        get => Current.IsInternal || (Current.UseNetworkValidation && Own.IsOnInternalNetwork);
        set => Current.IsInternal = value;
    }

    public static void UpdateStatus()
    {
        LogStatus();
        // One request at a time: a second caller is answered by the completion of the running one.
        if (Own.FileRequest is not null)
            return;

        // With the network already confirmed, or irrelevant to this device, listeners are answered
        // at once.
        if (Own.IsOnInternalNetwork || !Current.UseNetworkValidation)
        {
            Own.FileRequestComplete?.Invoke();
            return;
        }

        // Store and subscribe before sending, since Send can answer false before it returns.
        // Stored afterwards, the finished request would stay here and block later checks.
        Own.FileRequest = new();
        Own.FileRequest.RequestComplete += OnRequestComplete;
        Own.FileRequest.Send();
    }

    internal static bool NamesMaker(string deviceName) =>
        deviceName.Contains(MakerName, StringComparison.OrdinalIgnoreCase);

    internal static string Describe(IDevice device, string more = "") =>
        $"{device.GetType().Name} (Name=\"{device.Name}\", IsInternal={device.IsInternal}{more})";

    private static void OnRequestComplete(bool success)
    {
        LogStatus();
        (Own.FileRequest, Own.IsOnInternalNetwork) = (null, success);
        // The request is already cleared, so a listener can retry after a failure.
        Own.FileRequestComplete?.Invoke();
    }

    private static void LogStatus() =>
        Current.Log($"Internal - Device: {Current.IsInternal}, Network: {Own.IsOnInternalNetwork}");
}
