/*
 * Changes one property of a served document, plays a scripted row of shows and compares what
 * happened with the script. The expected string is both input and result: Play takes its length,
 * its minutes and its launches from it, and writes a letter for each show it tried.
 */
using System.Text.Json.Nodes;

namespace Kelzo.Tests.Ads;

/// <summary>The show rules as the served documents set them, seen through shows from the landing page.</summary>
public sealed class ServedRulesTests : IDisposable
{
    private readonly NetworkInstallation _installation = new();

    public void Dispose() => _installation.Dispose();

    // Each letter is one show at "MainMenu" (T shown, F refused), '+' a minute of play and '|' a new launch.
    [Theory]
    [InlineData("KelzoNetworkHub", "{}", "TTT")]
    [InlineData(
        "KelzoNetworkHub",
        """{"Locations":[{"Enabled":true,"Location":"MainMenu","Type":"Interstitial","PaidFrequency":2}]}""",
        "FTFT"
    )]
    [InlineData("AdvertisementHelper", """{"CooldownIntervals":{"1":60}}""", "TF+T")]
    [InlineData("KelzoNetworkHub", """{"InterstitialsFirstRun":false}""", "FF|T")]
    [InlineData("KelzoNetworkHub", """{"MinutesBeforeFirstAd":1}""", "F+T")]
    public void The_served_documents_alone_decide_which_shows_happen(string key, string change, string expected)
    {
        var document = JsonNode.Parse(_installation.Server.Documents[key])!.AsObject();
        // Replaces whole top-level properties; the rest of the document stays as served. The value
        // is cloned because a JsonNode can have just one parent.
        foreach (var (name, value) in JsonNode.Parse(change)!.AsObject())
            document[name] = value?.DeepClone();
        _installation.Server.Documents[key] = document.ToJsonString();

        // Select is lazy: the launches run in order when Join walks through them, and a second
        // walk would play them again.
        var launches = expected.Split('|').Select(steps => Play(_installation.Device.Root, steps));

        Assert.Equal(expected, string.Join('|', launches));
    }

    private static string Play(string root, string steps)
    {
        var outcomes = "";
        Apart.Run(() =>
        {
            using var game = HubShows.LaunchToLandingPage(root);
            foreach (var step in steps)
            {
                if (step == '+')
                    game.Run(61);
                // With "TF+T" and a cooldown of 60, the second show comes too early, and the one
                // after 61 seconds is let through.
                outcomes += step == '+' ? '+' : HubShows.Show(game, "MainMenu");
            }
        });
        return outcomes;
    }
}
