/*
 * Answers questions about the platform from the engine's plug-ins and hands out a new dialog or
 * spinner on each request. The address handler is created once and shared by all callers.
 */
using Engine.Platform;

namespace Kelzo.Platforms.Android;

/// <summary>The platform service over the engine's plug-ins.</summary>
public class AndroidPlatformService : IPlatformService
{
    public string Family => nameof(PlatformType.Android);
    public string Name => PlatformInfo.OperatingSystem;
    public PlatformType Type => PlatformType.Android;
    public IUriHandler UriHandler { get; } = new EngineUriHandler();

    /// <summary>
    /// Parsed anew on each read: "14" has no dot and becomes 14.0, "6.8" stays 6.8, and "6.8-rc1"
    /// gives null.
    /// </summary>
    public Version? Version => ParseRelease(Plugins.Hardware.SystemVersion);

    public INativeDialog CreateNativeDialog() => new AndroidNativeDialog();

    public INativeSpinner CreateNativeSpinner() => new AndroidNativeSpinner();

    public bool IsInstalled(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        // A missing package list counts as nothing installed.
        return Plugins.InstalledApps.PackageIds?.Contains(id) ?? false;
    }

    public void LogNative(string tag, string message)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(message);
        Log.Info($"{tag}: {message}");
    }

    /// <summary>Forgets every preference, and with them all progress.</summary>
    public void ClearData()
    {
        // The flush must come after the clear, so that it covers the emptied preferences.
        Preferences.Clear();
        Preferences.Flush();
    }

    public string GetExternalStorageDirectory() => DataFolder.Root;

    /// <summary>Reads two to four numbers, or a bare major one.</summary>
    internal static Version? ParseRelease(string text) =>
        Version.TryParse(text.Contains('.') ? text : text + ".0", out var version) ? version : null;
}
