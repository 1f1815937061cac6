namespace Kelzo.Authentication.Legacy;

/// <summary>Whether this device is the maker's: by its own account, or because it reached the internal network.</summary>
public static class Device
{
    internal const string MarkerFile = "internaldevice.json";

    private const string MakerName = "kelzo";

    private static bool s_isOnInternalNetwork;
    private static NetworkFileRequest? s_fileRequest;

    public static event Action? FileRequestComplete;

    public static IDevice Current { get; set; } = new AndroidDevice();

    public static bool IsInternal
    {
        get => Current.IsInternal || (Current.UseNetworkValidation && s_isOnInternalNetwork);
        set => Current.IsInternal = value;
    }

    public static void UpdateStatus()
    {
        LogStatus();
        if (s_fileRequest is not null)
            return;

        if (s_isOnInternalNetwork || !Current.UseNetworkValidation)
        {
            FileRequestComplete?.Invoke();
            return;
        }

        s_fileRequest = new();
        s_fileRequest.RequestComplete += OnRequestComplete;
        s_fileRequest.Send();
    }

    internal static bool NamesMaker(string deviceName) =>
        deviceName.Contains(MakerName, StringComparison.OrdinalIgnoreCase);

    internal static string Describe(IDevice device, string more = "") =>
        $"{device.GetType().Name} (Name=\"{device.Name}\", IsInternal={device.IsInternal}{more})";

    private static void OnRequestComplete(bool success)
    {
        LogStatus();
        (s_fileRequest, s_isOnInternalNetwork) = (null, success);
        FileRequestComplete?.Invoke();
    }

    private static void LogStatus() =>
        Current.Log($"Internal - Device: {Current.IsInternal}, Network: {s_isOnInternalNetwork}");
}
