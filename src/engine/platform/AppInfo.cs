namespace Engine;

/// <summary>What the build stamped on the application. A scenario may set another version to play an update.</summary>
public static class AppInfo
{
    public static string Company => Stamp.Company;
    public static string Name => Stamp.Product;

    /// <summary>What a launch says about the application.</summary>
    internal sealed class State
    {
        public string PackageId = Stamp.StorePackageId;
        public string Version = Stamp.Version;
        public string Build = Stamp.BuildNumber;
    }

    private static State Own => Launch.Current.AppInfo;

    public static string PackageId
    {
        get => Own.PackageId;
        set => Own.PackageId = value;
    }

    /// <summary>As "1.0.0".</summary>
    public static string Version
    {
        get => Own.Version;
        set => Own.Version = value;
    }

    /// <summary>A whole number that grows with each release.</summary>
    public static string Build
    {
        get => Own.Build;
        set => Own.Build = value;
    }
}
