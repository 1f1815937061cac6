using System.Reflection;

namespace Engine;

/// <summary>What the build stamped on the application. A scenario may set another version to play an update.</summary>
public static class AppInfo
{
    private static readonly Assembly Stamped = typeof(AppInfo).Assembly;

    public static string Company { get; } = Stamped.GetCustomAttribute<AssemblyCompanyAttribute>()!.Company;
    public static string Name { get; } = Stamped.GetCustomAttribute<AssemblyProductAttribute>()!.Product;
    public static string PackageId { get; set; } = Metadata("StorePackageId");

    /// <summary>As "1.0.0".</summary>
    public static string Version { get; set; } = Stamped.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>A whole number that grows with each release.</summary>
    public static string Build { get; set; } = Metadata("BuildNumber");

    private static string Metadata(string key) =>
        Stamped.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
