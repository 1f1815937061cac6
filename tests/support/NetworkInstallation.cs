namespace Tumblix.Testing;

/// <summary>An installation whose settings point at the sample network, and a data server that serves its documents.</summary>
public sealed class NetworkInstallation : IDisposable
{
    public SampleNetwork Network { get; } = new();

    public SampleDataServer Server { get; } = new() { Country = SampleNetwork.Country };

    public Installation Device { get; } = new();

    public NetworkInstallation()
    {
        foreach (var (key, text) in Network.Documents)
            Server.Documents[key] = text;
        Device.Use(Network);
        Device.Use(Server);
    }

    public void Dispose()
    {
        Device.Dispose();
        Server.Dispose();
        Network.Dispose();
    }
}
