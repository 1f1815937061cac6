/*
 * Runs the settings and the age gate on documents served by a local sample server. A test fills
 * the server's Documents first and then calls Boot, which points the game at the server and
 * returns only when both configurations report data from it. A document set after Boot would come
 * too late for these checks.
 */
using Engine.Ui;
using Kelzo.AgeGates;
using Kelzo.AgeGates.Challenges;
using Kelzo.Settings.ButtonEffects;
using Kelzo.Settings.Initialization;
using Kelzo.Settings.Views.Sections;
using Kelzo.UI;
using static Tumblix.Tests.Parents.SettingsVisit;

namespace Tumblix.Tests.Parents;

public sealed class ServedSettingsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so documents set by one test do not
    /// reach another.
    /// </summary>
    private readonly SampleDataServer _server = new();

    public void Dispose() => _server.Dispose();

    private HeadlessHost Boot()
    {
        var game = OnTheMap(
            new()
            {
                BeforeLaunch = _ =>
                    _server.Settings.ToList().ForEach(setting => HostSettings.Set(setting.Key, setting.Value)),
            }
        );
        // Both answers are awaited, because the two documents arrive separately and a test could
        // otherwise meet the values the game had before.
        game.Await(() => SettingsInitializer.Configuration!.DidReceiveDataFromServer);
        game.Await(() => AgeGateInitializer.Configuration!.DidReceiveDataFromServer);
        return game;
    }

    /// <summary>
    /// The effect is looked up by its type and the button is then required beside it, so a test
    /// needs no button name.
    /// </summary>
    private static Control OpenButtonOf<T>()
        where T : AgeGateButtonEffect => Navigation.Find<T>().Require<KUIButton>();

    [Fact]
    public void A_link_says_when_there_is_no_connection_and_otherwise_opens_its_page_behind_a_gate()
    {
        var page = _server.Url + "/privacy";
        _server.Documents["Settings"] =
            $$"""{ "PrivacyPolicyUrl": { "DEFAULT": "{{page}}" }, "DisabledSections": [] }""";
        using var game = Boot();
        game.OpenSettings();

        game.Network.IsOnline = false;
        game.Click(OpenButtonOf<PrivacyPolicyButtonEffect>());
        game.UntilView("DIALOG_PROMPT");
        // Offline, the dialog comes instead of the gate: nobody has to answer a question for a
        // page that cannot be opened.
        Assert.Null(World.Find<AgeGate>());
        game.Click("ConfirmButton");
        game.UntilView(Settings);

        game.Network.IsOnline = true;
        game.Run(0.5f);
        game.Click(OpenButtonOf<PrivacyPolicyButtonEffect>());
        // The click alone opens nothing; the page follows only after the gate has been passed.
        Assert.Empty(game.Shell.Opened);
        game.PassGate();
        game.Until(() => game.Shell.Opened.Count == 1);
        Assert.Equal(page, game.Shell.Opened[0]);

        game.UntilView(Settings);
        game.Run(0.5f);
        // Leaving by Home shows that the screen still takes input after the page was opened.
        game.Click("Home");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
    }

    [Fact]
    public void Served_documents_hide_a_row_and_change_the_question_of_the_gate()
    {
        _server.Documents["Settings"] = """{ "DisabledSections": ["CREDITS", "RESET"] }""";
        _server.Documents["AgeGate"] = """{ "DefaultAgeGateChallengeType": "Multiplication" }""";
        using var game = Boot();
        // The gate is opened by hand here, because its question has to be seen before it is
        // answered.
        game.Tap("Settings");
        game.UntilGate();
        Assert.IsType<MultiplicationChallenge>(Parent.Gate.Challenge);
        game.PassGate();
        game.UntilView(Settings);

        Assert.False(Row<CreditsSection>().SectionContainer!.SceneObject.IsActive);
        Assert.False(Row<ResetSection>().SectionContainer!.SceneObject.IsActive);
        // A row that the document does not list stays visible, so the two hidden ones are not
        // simply part of an empty screen.
        Assert.True(Row<HowToPlaySection>().SectionContainer!.SceneObject.IsActive);
    }
}
