using System.Reflection;

namespace Engine;

/// <summary>What the build stamped on the application. A scenario may set another version to play an update.</summary>
public static class AppInfo
{
    private static readonly Assembly Stamped = typeof(AppInfo).Assembly;

    public static string Company { get; } = Stamped.GetCustomAttribute<AssemblyCompanyAttribute>()!.Company;
    public static string Name { get; } = Stamped.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

    /// <summary>What a launch says about the application.</summary>
    internal sealed class State
    {
        public string PackageId = Metadata("StorePackageId");
        public string Version = Stamped.GetName().Version!.ToString(fieldCount: 3);
        public string Build = Metadata("BuildNumber");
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

    private static string Metadata(string key) =>
        Stamped.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
