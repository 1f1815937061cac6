/*
 * Checks the built-in map from package ids to app codes with no host or network started.
 */
using Kelzo.KelzoNetwork;

namespace Kelzo.Tests.Network;

public sealed class PackageTableTests
{
    [Fact]
    public void The_built_in_package_table_names_the_makers_apps_and_this_one_even_before_the_network_starts()
    {
        // Set before the table is read, because the authenticator's package id comes from this
        // setting.
        HostSettings.Set(HostSetting.AuthenticatorPackageId.Name, "org.example.badge");

        var table = KelzoAndroidPackageIds.DEFAULT_PACKAGE_MAPPING;

        Assert.Equal(56, table.Count);
        Assert.Equal("ZKW", table[AppInfo.PackageId]);
        Assert.Equal(KelzoAndroidPackageIds.AuthenticatorCode, table["org.example.badge"]);
        // The authenticator's code is set aside, so uniqueness and the three-letter form are
        // required of the other codes.
        var codes = table.Values.Where(code => code != KelzoAndroidPackageIds.AuthenticatorCode).ToList();
        Assert.Equal(codes.Count, codes.Distinct().Count());
        Assert.All(codes, code => Assert.Matches("^[A-Z]{3}$", code));
    }
}
