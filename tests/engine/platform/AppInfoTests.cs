using System.Reflection;

namespace Engine.Tests;

public sealed class AppInfoTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The constants that a launch reads and the attributes that the build stamps on the assembly come from the same
    // settings, and must not drift apart: a release that set one and not the other would report another version.
    [Fact]
    public void What_a_launch_reads_is_what_the_build_stamped()
    {
        var stamped = typeof(AppInfo).Assembly;
        string Metadata(string key) =>
            stamped.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;

        Assert.Equal(stamped.GetCustomAttribute<AssemblyCompanyAttribute>()!.Company, AppInfo.Company);
        Assert.Equal(stamped.GetCustomAttribute<AssemblyProductAttribute>()!.Product, AppInfo.Name);
        Assert.Equal(stamped.GetName().Version!.ToString(fieldCount: 3), AppInfo.Version);
        Assert.Equal(Metadata("BuildNumber"), AppInfo.Build);
        Assert.Equal(Metadata("StorePackageId"), AppInfo.PackageId);
    }
}
