/*
 * Opens age gates under unusual settings, some from the Configs/AgeGate document and some from the
 * builder, and checks which question appears, which result comes back and what state is left
 * behind. A test boots a headless game on the map, opens a gate through Show or a builder of its
 * own, and lets the game run until the gate stands. Show returns at once, so its list fills only
 * later, when Closed fires. The open gate is read through the static Parent.Gate, so a test must
 * wait with UntilGate before it looks at the question.
 */
using Kelzo.AgeGates;
using Kelzo.AgeGates.Challenges;

namespace Tumblix.Tests.Parents;

/// <summary>Gates that the document or the caller sets up oddly still open, answer and close.</summary>
public sealed class GateFaultTests
{
    /// <summary>
    /// The text is registered as the Configs/AgeGate asset by the catalog callback, so the
    /// configuration is built from it and not changed afterwards.
    /// </summary>
    private static HeadlessHost OnTheMap(string document) =>
        SettingsVisit.OnTheMapWith(catalog => catalog.AddAsset("Configs/AgeGate", () => new TextAsset(document)));

    /// <summary>
    /// The handler is attached before the gate is shown, so no closing can be missed. The returned
    /// list is the live one: compare it only after the gate has been passed or closed.
    /// </summary>
    private static List<AgeGateChallengeResult> Show(AgeGateBuilder gate)
    {
        var results = new List<AgeGateChallengeResult>();
        gate.Closed += results.Add;
        gate.ShowAgeGate();
        return results;
    }

    [Fact]
    public void A_year_asked_by_the_configured_default_kind_is_saved_when_the_caller_wants_it()
    {
        using var game = OnTheMap("""{ "DefaultAgeGateChallengeType": "BirthYear" }""");
        // The builder names no kind, so the document's default decides that a year is asked.
        var results = Show(new() { SaveBirthYear = true });
        game.PassGate();

        Assert.Equal([AgeGateChallengeResult.Success], results);
        // The expected year is counted back from the game's clock, so the test does not age: with
        // a clock in 2030 it would be 1990.
        Assert.Equal(Clock.Now.Year - 40, AgeGate.UserInfo.BirthYear);
    }

    [Fact]
    public void A_sum_asked_for_over_a_shape_default_has_its_digit_keys()
    {
        using var game = OnTheMap("""{ "DefaultAgeGateChallengeType": "Shape" }""");
        var results = Show(new() { ChallengeType = AgeGateChallengeType.Multiplication });
        game.UntilGate();
        Assert.IsType<MultiplicationChallenge>(Parent.Gate.Challenge);
        game.PassGate();

        Assert.Equal([AgeGateChallengeResult.Success], results);
    }

    [Fact]
    public void Without_an_access_code_no_code_opens_the_gate_but_it_still_closes()
    {
        using var game = SettingsVisit.OnTheMap();
        var results = Show(new() { ChallengeType = AgeGateChallengeType.AccessCode });
        game.UntilGate();
        // The wrong code gets a second and a half to take effect before the gate is looked for, so
        // a late opening would be noticed too.
        game.EnterAnswer("00000");
        game.Run(1.5f);
        Assert.NotNull(World.Find<AgeGate>());

        game.Click("Close");
        game.Until(() => World.Find<AgeGate>() == null);
        Assert.Equal([AgeGateChallengeResult.Cancelled], results);
    }

    [Fact]
    public void An_unknown_shirt_picture_is_named_in_the_log_and_the_gate_asks_nothing_and_closes()
    {
        using var game = OnTheMap("""{ "ExitGateImages": ["Apple", "Dragon"] }""");
        var results = Show(new() { ChallengeType = AgeGateChallengeType.ExitGate });
        game.UntilGate();
        Assert.Contains(game.TakeErrors(), error => error.Contains("\"Dragon\""));
        // An empty answer means that no shirt is the right one, which leaves the Back button as
        // the way out.
        Assert.Equal("", ((ExitGateChallenge)Parent.Gate.Challenge!).Answer);

        game.Click("Back");
        game.Until(() => World.Find<AgeGate>() == null);
        Assert.Equal([AgeGateChallengeResult.Cancelled], results);
    }

    [Fact]
    public void A_place_overridden_twice_keeps_its_first_kind()
    {
        // The first two entries differ only in letter case, so they name one place. The lookup
        // gives Shape from the first, and the warning quotes the second spelling, SETTINGS. The
        // Hub entry shows that a lone place is found in another case as well.
        using var game = OnTheMap(
            """
            { "AgeGateOverrides": [
                { "Location": "Settings", "OverrideChallengeType": "Shape" },
                { "Location": "SETTINGS", "OverrideChallengeType": "Multiplication" },
                { "Location": "Hub", "OverrideChallengeType": "ExitGate" } ] }
            """
        );
        var configuration = AgeGateInitializer.Configuration!;

        Assert.Equal(AgeGateChallengeType.Shape, configuration.GetLocationOverride("SETTINGS"));
        Assert.Equal(AgeGateChallengeType.ExitGate, configuration.GetLocationOverride("HUB"));
        Assert.Contains(game.Warnings, warning => warning.Contains("\"SETTINGS\""));
    }

    [Fact]
    public void The_caller_hears_of_the_closed_gate_with_several_fingers_back()
    {
        using var game = SettingsVisit.OnTheMap();
        var fingersWhenClosed = new List<bool>();
        var gate = new AgeGateBuilder();
        // The flag is read inside the handler, because a caller may go on playing from there.
        // Reading it after PassGate would also accept a gate that restores the touches too late.
        gate.Closed += _ => fingersWhenClosed.Add(Input.MultiTouch);
        gate.ShowAgeGate();
        game.UntilGate();
        Assert.False(Input.MultiTouch);

        game.PassGate();
        Assert.Equal([true], fingersWhenClosed);
    }

    [Fact]
    public void Each_place_asks_the_kind_that_the_document_names_for_it()
    {
        using var game = OnTheMap(
            """
            { "AgeGateOverrides": [
                { "Location": "MAIN_MENU", "OverrideChallengeType": "Multiplication" },
                { "Location": "SETTINGS", "OverrideChallengeType": "BirthYear" } ] }
            """
        );
        game.Tap("Settings");
        game.UntilGate();
        Assert.IsType<MultiplicationChallenge>(Parent.Gate.Challenge);
        game.PassGate();
        game.UntilView(SettingsVisit.Settings);

        // This gate is opened from the settings screen with no kind named, so it takes the
        // BirthYear entry, while the tap on the map took the MAIN_MENU one.
        Show(new());
        game.UntilGate();
        Assert.IsType<BirthYearChallenge>(Parent.Gate.Challenge);
    }

    [Fact]
    public void After_a_gate_the_game_draws_on_as_if_the_gate_had_drawn_nothing()
    {
        using var game = SettingsVisit.OnTheMap();
        game.Run(1);
        var before = Dice.State;
        var results = Show(new());
        game.UntilGate();
        // The gate has to have drawn from the dice by now, or the equality at the end would prove
        // nothing.
        Assert.NotEqual(before, Dice.State);

        game.Click("Close");
        // The wait ends as soon as the result arrives, so that later frames of the game have
        // little chance to draw from the dice before they are compared.
        game.Until(() => results.Count > 0);
        Assert.Equal(before, Dice.State);
    }
}
