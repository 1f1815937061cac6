/*
 * Checks when the legal notice stands between the launch and the title screen. Launch starts the
 * game apart from earlier launches but in the same data folder, walks through the notice if there
 * is one, and returns whether it was shown. What one launch saves therefore decides the next, and
 * the order of the calls in a test matters.
 */
using Kelzo.AgeGates;
using Kelzo.Legal;
using Kelzo.Legal.UI;
using Kelzo.Legal.Views;
using Kelzo.Saving;
using Kelzo.UI;

namespace Tumblix.Tests.Parents;

public sealed class LegalNoticeTests : IDisposable
{
    private const string Prompt = "LEGAL_PROMPT";
    private const string Confirm = "ConfirmButton";
    private const string Close = "CloseButton";

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The lone 7 among the links is not a link object. Launch expects exactly one link on the
    /// notice, so such an entry must be skipped without harming its neighbour.
    /// </summary>
    private static string Document(string key = "LEGAL_POPUP_MESSAGE") =>
        $$"""
            {
              "Enabled": true, "TitleKey": "LEGAL_POPUP_TITLE", "MessageKey": "{{key}}", "ShowCloseButton": true,
              "Links": [ { "Text": "SETTINGS_PRIVACY_POLICY_BUTTON", "URL": { "DEFAULT": "https://127.0.0.1/privacy" } }, 7 ]
            }
            """;

    /// <summary>Launches as a player does, and says whether the notice stood before the title screen.</summary>
    /// <param name="leaveBy">The button that ends the notice, after a link's gate has been closed.</param>
    private bool Launch(string document, string leaveBy = Confirm, string? savedVersion = null)
    {
        // The finding is written to a local captured by the lambda and read after Apart.Run has
        // returned.
        var (root, shown) = (_folder.Root, false);
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(
                new() { DataFolder = root },
                catalog => catalog.AddAsset("Configs/LegalPopup", () => new TextAsset(document))
            );
            // This replaces the version kept by an earlier launch before the game runs on to the
            // notice.
            if (savedVersion != null)
                SaveManager.Instance.Save(LegalRequirementsManager.SaveKeys.LastShownAppVersion, savedVersion);
            // Waiting for either view lets a launch without a notice end as soon as the title
            // screen stands, instead of running out the 60 seconds.
            game.Until(
                () => Navigation.SettledView is Prompt or GameConstants.LANDING_PAGE_VIEW_KEY,
                seconds: 60,
                "the notice or the title screen"
            );
            shown = Navigation.SettledView == Prompt;
            if (!shown)
                return;

            Assert.Single(Navigation.Find<LegalPromptView>().GetAllBelow<LegalLink>());
            game.Click(World.Find<LegalLink>()!.Require<KUIButton>());
            game.UntilGate();
            game.Click("Close");
            game.Until(() => World.Find<AgeGate>() == null);
            // Closing the link's gate must lead back to the notice, since giving up on a link is
            // no confirmation.
            game.UntilView(Prompt);
            game.Run(0.5f);
            game.Click(leaveBy);
            game.UntilView(GameConstants.LANDING_PAGE_VIEW_KEY);
            // The extra two seconds leave time for the confirmation to be saved before the game
            // ends.
            game.Run(2);
        });
        return shown;
    }

    [Fact]
    public void The_notice_shows_until_it_is_confirmed_and_again_for_a_new_version_or_text()
    {
        // Closing the notice keeps nothing, so the second launch shows it again. Confirming
        // silences the third, another message key brings it back for the fourth, and the older
        // saved version does so for the sixth.
        Assert.True(Launch(Document(), leaveBy: Close));
        Assert.True(Launch(Document()));
        Assert.False(Launch(Document()));
        Assert.True(Launch(Document("SETTINGS_TITLE_LABEL")));
        Assert.False(Launch(Document("SETTINGS_TITLE_LABEL")));
        Assert.True(Launch(Document("SETTINGS_TITLE_LABEL"), savedVersion: "0.9"));
    }

    [Theory]
    [InlineData("""{ "Enabled": false, "MessageKey": "LEGAL_POPUP_MESSAGE" }""")]
    [InlineData("""{ "Enabled": true, "MessageKey": "NO_SUCH_TEXT" }""")]
    [InlineData("""{ "Enabled": true }""")]
    public void A_disabled_or_untranslated_notice_lets_the_game_pass(string document) => Assert.False(Launch(document));
}
