namespace Kelzo.Downloads.Settings;

/// <summary>Where a development build takes its bundles from.</summary>
public enum BundleLocation
{
    Server = 0,
    Config = 1,
    Ask = 2,
}
