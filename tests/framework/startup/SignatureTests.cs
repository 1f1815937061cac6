/*
 * Checks that an entry signed by the sample server verifies only under that server's own public
 * key, which a null row stands for.
 */
using Kelzo.Configurations;

namespace Kelzo.Tests.Startup;

public class SignatureTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", false)]
    [InlineData("<RSAKeyValue><Modulus>AQAB</Modulus></RSAKeyValue>", false)]
    public void Only_the_servers_own_key_verifies_its_entries(string? publicKey, bool verifies)
    {
        using var host = new HeadlessHost();
        using var server = new SampleDataServer();
        HostSettings.Set(
            HostSetting.DataServerPublicKey.Name,
            publicKey ?? server.Settings[HostSetting.DataServerPublicKey.Name]
        );

        Assert.Equal(verifies, DataServerClient.VerifyData(server.Sign("""{"Value": 1}""")));
        Assert.False(DataServerClient.VerifyData("{}\0not base64"));
        // The malformed key is used for two checks but logs one error; the empty key logs none.
        Assert.Equal(publicKey is { Length: > 0 } ? 1 : 0, host.TakeErrors().Count);
    }
}
