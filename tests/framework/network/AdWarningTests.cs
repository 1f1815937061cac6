using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Views;
using Kelzo.Saving;

namespace Kelzo.Tests.Network;

/// <summary>The warning before ads, as the sample network's documents ask for it, answered by a child and by a parent.</summary>
public sealed class AdWarningTests : IDisposable
{
    private readonly SampleNetwork _network = new();
    private readonly SampleDataServer _server = new() { Country = SampleNetwork.Country };
    private readonly Installation _device = new();

    public AdWarningTests()
    {
        foreach (var (key, text) in _network.Documents)
            _server.Documents[key] = text;
        _server.Documents["AdvertisementHelper"] = """
            {"Enabled": true, "ListOfAdServices": ["CrossPromo"], "AdvertisementWarningEnabled": true,
             "WarningViewAction": "AGE_GATE_MESSAGE_BOX", "ChallengeType": "Age", "AdvertisementWarningShowOnce": false}
            """;
        _device.Use(_network);
        _device.Use(_server);
    }

    public void Dispose()
    {
        _device.Dispose();
        _server.Dispose();
        _network.Dispose();
    }

    [Theory]
    [InlineData("5", true)]
    [InlineData("40", false)]
    public void The_gate_comes_first_and_a_child_then_reads_the_message_before_the_title(string age, bool isMessaged)
    {
        var root = _device.Root;
        var (messaged, passed, movedOn) = (false, false, 0);
        Isolation.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            game.Await(() => AdvertisementHelper.Configuration.AdvertisementWarningEnabled);
            AdvertisementWarningView.OnDidPassAdWarningView += () => movedOn++;
            game.UntilGate();
            game.EnterAnswer(age);
            game.Until(() => Navigation.SettledView is "DIALOG_PROMPT" or "LANDING_PAGE", 20);
            messaged = Navigation.SettledView == "DIALOG_PROMPT";
            if (messaged)
                game.Click("ConfirmButton");
            game.UntilView("LANDING_PAGE");
            passed = SaveManager.Instance.Load(AdvertisementWarningView.PASSED_AGEGATE_KEY, false);
        });

        Assert.Equal(isMessaged, messaged);
        Assert.True(passed);
        Assert.Equal(1, movedOn);
    }
}
