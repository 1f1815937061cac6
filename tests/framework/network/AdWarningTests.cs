/*
 * Runs whole launches of the game against local servers and records which warning, message and age
 * gate come before the landing page. The constructor serves the sample network's documents with an
 * AdvertisementHelper document of its own, which the second test replaces before launching.
 * Launches happen inside Apart.Run, and their results leave through captured booleans, numbers and
 * strings that are asserted afterwards.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Views;
using Kelzo.AgeGates;
using Kelzo.AgeGates.Challenges;
using Kelzo.Saving;
using Kelzo.UI.Views.Dialogs;
using Tumblix.Playtest;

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
        // Set after the loop, so that this text wins over any document of the same key from the
        // network.
        _server.Documents["AdvertisementHelper"] = """
            {"Enabled": true, "ListOfAdServices": ["CrossPromo"], "AdvertisementWarningEnabled": true,
             "WarningViewAction": "AGE_GATE_MESSAGE_BOX", "ChallengeType": "Age", "AdvertisementWarningShowOnce": false}
            """;
        _device.Use(_network);
        _device.Use(_server);
    }

    /// <summary>
    /// The device goes first, before the servers that it was told to use.
    /// </summary>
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
        // Read outside the launch, so that the code running on its own copy of the types captures
        // just a string.
        var root = _device.Root;
        var (messaged, passed, movedOn) = (false, false, 0);
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            // The warning is switched on by the served document, so the test waits for that before
            // it looks for a gate.
            game.Await(() => AdvertisementHelper.Configuration.AdvertisementWarningEnabled);
            AdvertisementWarningView.OnDidPassAdWarningView += () => movedOn++;
            game.UntilGate();
            game.EnterAnswer(age);
            // Either view ends the wait, so an unexpected path shows up in the assertion on the
            // message and not as a timeout. Age 5 should stop at the dialog, age 40 go straight to
            // the landing page.
            game.Until(() => Navigation.SettledView is "DIALOG_PROMPT" or "LANDING_PAGE", 20);
            messaged = Navigation.SettledView == "DIALOG_PROMPT";
            if (messaged)
                game.Click("ConfirmButton");
            game.UntilView("LANDING_PAGE");
            // The default of false makes a missing entry fail the test; both ages are expected to
            // leave this flag set.
            passed = SaveManager.Instance.Load(AdvertisementWarningView.PASSED_AGEGATE_KEY, false);
        });

        Assert.Equal(isMessaged, messaged);
        Assert.True(passed);
        Assert.Equal(1, movedOn);
    }

    // Each row: the gate's kind, the gate that follows the message, and the message at the first and the next
    // launch. A digit sequence saves no birth year, so it is asked again. Each launch has its own copy of the types.
    [Theory]
    [InlineData("BirthYear", nameof(BirthYearChallenge), "asked for their year of birth", "shows our other games")]
    [InlineData("Default", nameof(SequenceChallenge), "asked a short question", "asked a short question")]
    public void The_message_names_the_gate_that_follows_and_once_a_birth_year_is_known_only_the_ads(
        string kind,
        string challenge,
        string first,
        string next
    )
    {
        _server.Documents["AdvertisementHelper"] = $$"""
            {"Enabled": true, "ListOfAdServices": ["CrossPromo"], "AdvertisementWarningEnabled": true,
             "WarningViewAction": "MESSAGE_BOX_AGE_GATE", "ChallengeType": "{{kind}}"}
            """;
        var root = _device.Root;
        var (messages, gates) = (new List<string>(), new List<string>());
        // Both launches share one data folder, so what the first saves is there for the second.
        // The message is expected both times.
        for (var launch = 0; launch < 2; launch++)
            Apart.Run(() =>
            {
                using var game = HeadlessGame.Launch(new() { DataFolder = root });
                // The warning waits for the served document, which must not depend on how fast the steps run.
                game.Await(() => Navigation.SettledView is "DIALOG_PROMPT" or "LANDING_PAGE", 20);
                if (World.Find<DialogPromptView>() is { } box)
                {
                    messages.Add(box._message!.Value);
                    game.Click("ConfirmButton");
                }
                game.Until(() => World.Find<AgeGate>() != null || Navigation.SettledView is "LANDING_PAGE", 20);
                if (World.Find<AgeGate>() != null)
                {
                    // Kept as a name because the challenge's type belongs to this launch's copy
                    // and would not equal the test's own.
                    gates.Add(Parent.Gate.Challenge!.GetType().Name);
                    game.PassGate();
                }
                game.UntilView("LANDING_PAGE");
            });

        Assert.Equal(2, messages.Count);
        Assert.Contains(first, messages[0]);
        Assert.Contains(next, messages[1]);
        Assert.Equal(challenge, gates[0]);
        // Equal texts mean that the gate is asked again, giving two gates. For BirthYear the texts
        // differ, and just the first launch shows one.
        Assert.Equal(next == first ? 2 : 1, gates.Count);
    }
}
