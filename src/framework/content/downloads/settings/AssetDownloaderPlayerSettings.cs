namespace Kelzo.Downloads.Settings;

public static class AssetDownloaderPlayerSettings
{
    private const string BundleLocationKey = "BundleLocation";

    /// <summary>Kept in the preferences, and written at once.</summary>
    public static BundleLocation BundleLocation
    {
        get => (BundleLocation)Preferences.GetInt(BundleLocationKey);
        set
        {
            Preferences.Set(BundleLocationKey, (int)value);
            Preferences.Flush();
        }
    }
}
