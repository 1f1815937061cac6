using Kelzo.Advertising.Helpers;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.Tests.Network;

/// <summary>The network's start, from the media cache to the ads' readiness, against the sample network.</summary>
public sealed class NetworkChainTests : IDisposable
{
    private readonly SampleNetwork _network = new();
    private readonly SampleDataServer _server = new() { Country = SampleNetwork.Country };
    private readonly Installation _device = new();

    public NetworkChainTests()
    {
        foreach (var (key, text) in _network.Documents)
            _server.Documents[key] = text;
        _device.Use(_network);
        _device.Use(_server);
    }

    public void Dispose()
    {
        _device.Dispose();
        _server.Dispose();
        _network.Dispose();
    }

    [Fact]
    public void The_documents_answer_in_turn_and_the_network_service_puts_the_user_on_later_queries()
    {
        _device.Launch(game =>
        {
            game.Await(() => KelzoNetworkService.User is not null);
            Assert.True(AdvertisementHelper.Initialized);
            game.Await(() => KelzoNetworkService.Configuration!.DidReceiveDataFromServer);
        });

        var asked = _server.Requests.Select(request => request.Target).ToList();
        Assert.Contains(asked, target => target.Contains("uuid="));
        int FirstAsking(string key) => asked.FindIndex(target => target.Contains($"%22{key}"));
        Assert.True(FirstAsking("KelzoNetworkCreatives") < FirstAsking("KelzoNetworkDistribution"));
        Assert.True(FirstAsking("KelzoNetworkDistribution") < FirstAsking("AdvertisementHelper"));
        Assert.True(FirstAsking("AdvertisementHelper") < FirstAsking("KelzoNetwork%22"));
    }
}
