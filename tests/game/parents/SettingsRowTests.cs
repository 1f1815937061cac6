/*
 * Works the rows of the settings screen: choosing a language, the faces that draw its names, the
 * help and credits texts, and the reset. The tests open the screen behind its gate, reach a row
 * through Row and read the labels it shows, some of them through private fields. The localization
 * service is looked up anew at each use, so it belongs to the game that is running. Switching the
 * language, opening a section and resetting take several frames, so each click is followed by a
 * run or a wait.
 */
using Kelzo.AgeGates;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Settings.Views;
using Kelzo.Settings.Views.Sections;
using Kelzo.UI;
using Tumblix.Scenes;
using static Tumblix.Tests.Parents.SettingsVisit;

namespace Tumblix.Tests.Parents;

public sealed class SettingsRowTests
{
    private const string Dialog = "DIALOG_PROMPT";

    private static ILocalizationService Localization => CoreServices.Get<ILocalizationService>()!;

    /// <summary>
    /// Only active labels are joined, so text that a section keeps hidden does not count as shown.
    /// </summary>
    private static string Shown(KUITextContent content) =>
        string.Join(
            '\n',
            content.GetAllBelow<KUIText>().Where(text => text.SceneObject.IsActive).Select(text => text.Value)
        );

    [Fact]
    public void A_language_chosen_in_the_settings_rewrites_the_screen_and_is_kept()
    {
        using var folder = new TemporaryFolder();
        var root = folder.Root;
        Apart.Run(() =>
        {
            var game = OnTheMap(new() { DataFolder = root });
            game.OpenSettings();
            var languages = Row<LanguageSection>();
            game.Click(languages._toggle!);
            game.Run(0.5f);
            // The names are written in their own languages and in a fixed order. The indexes used
            // below rest on it: 0 is English and 2 is Español.
            Assert.Equal(
                ["English", "Français", "Español", "Deutsch", "Русский", "简体中文"],
                languages.Buttons.Select(button => button.Text)
            );
            Assert.True(languages.Buttons[0].IsOn);

            game.Click(languages.Buttons[2]);
            game.Run(0.5f);
            Assert.Equal("es", Localization.Locale!.ID);
            // The header proves that the open screen was rewritten, and not only the stored
            // locale.
            Assert.Equal("Para adultos", Navigation.Find<SettingsHeader>()._title!.Value);
            Assert.True(languages.Buttons[2].IsOn);
            // The choice has two seconds to be saved, since Kill gives the game no orderly end.
            game.Run(2);
            game.Kill();
        });
        Apart.Run(() =>
        {
            using var game = OnTheMap(new() { DataFolder = root });
            // The second launch names no locale, so Spanish can only come from the data folder.
            Assert.Equal("es", Localization.Locale!.ID);
        });
    }

    // The Chinese title face has no Latin letters or digits: taken from the body face, "English" and the gate's digits
    // were lighter on a Chinese screen than on any other. The buttons' labels must not take the screen's face either.
    // A Russian screen's digits stay in the Russian face, as heavy as the Latin one, so that a Russian line is of one
    // face.
    [Theory]
    [InlineData("en-US", false)]
    [InlineData("ru-RU", true)]
    [InlineData("zh-CN", false)]
    public void Each_language_is_named_in_its_own_face_whatever_the_screen_s_language_and_no_digit_is_lighter(
        string tag,
        bool hasCyrillicDigits
    )
    {
        using var game = OnTheMap(new() { Locale = tag });
        game.Tap("Settings");
        game.UntilGate();
        // The pattern matches a label of exactly one character from 0 to 9, which leaves out the
        // worded buttons and yields ten keys.
        var digits = Navigation
            .Find<AgeGateKeypad>()
            .GetAllBelow<KUIText>()
            .Where(key => key.Value is [>= '0' and <= '9'])
            .ToList();
        Assert.Equal(10, digits.Count);
        var digitFace = hasCyrillicDigits ? LocalizedFonts.CyrillicTitle : Font.Title;
        // Comparing with a list of one face also fails a label that mixes two.
        Assert.All(digits, key => Assert.Equal([digitFace], Faces(key)));

        game.PassGate();
        game.UntilView(Settings);
        var languages = Row<LanguageSection>();
        game.Click(languages._toggle!);
        game.Run(0.5f);
        Font[] latin = [Font.Title];
        // The expected faces follow the order of the buttons: four Latin names, then Russian, then
        // Chinese. They are the same for all three screen languages, which is the point of the
        // test.
        Assert.Equal(
            [latin, latin, latin, latin, [LocalizedFonts.CyrillicTitle], [LocalizedFonts.ChineseTitle]],
            languages.Buttons.Select(button => Faces(button._text!))
        );
    }

    /// <summary>The faces that draw the label's letters, blanks aside.</summary>
    private static Font[] Faces(KUIText label) =>
        [
            .. label
                .Value.Where(letter => letter != ' ')
                .Select(letter => (label.Font ?? Font.Title).For(letter))
                .Distinct(),
        ];

    [Fact]
    public void How_to_play_and_the_credits_open_with_their_texts_in_the_current_language_and_follow_a_change_of_it()
    {
        using var game = OnTheMap();
        game.OpenSettings();
        var help = Row<HowToPlaySection>();
        Localization.Locale = Kelzo.Localization.Locales.Locale.Parse("de")!;
        // The language changes while the section is still closed, so the German text shows that
        // the content is not left over from the start. The switch to French further down covers a
        // section that is already open.
        game.Step();
        game.Click(help._toggle!);
        game.Run(1);
        Assert.Contains("Wie beginnt das Spiel?", Shown(help.TextContent!));
        Assert.True(help._expandable!.IsOpen());

        Localization.Locale = Kelzo.Localization.Locales.Locale.Parse("fr")!;
        game.Run(0.5f);
        Assert.Contains("Comment commence le jeu ?", Shown(help.TextContent!));

        var credits = Row<CreditsSection>();
        game.Click(credits._toggle!);
        game.Run(1);
        Assert.Contains("Créé par l’équipe Tumblix chez Kelzo", Shown(credits.TextContent!));
        Assert.Contains("Fredoka", Shown(credits.TextContent!));
        // A key without a translation would appear as its own name, so no such prefix may be
        // visible.
        Assert.DoesNotContain("CREDITS_", Shown(credits.TextContent!));

        Localization.Locale = Kelzo.Localization.Locales.Locale.Parse("ru")!;
        game.Run(0.5f);
        Assert.Contains("Всем семьям, которые играют с флимпами", Shown(credits.TextContent!));
    }

    [Fact]
    public void The_reset_asks_first_and_then_starts_the_game_afresh()
    {
        using var game = OnTheMap();
        // Currency and a completed mission are set up first, so that the reset has something to
        // lose.
        GameProgressTracker.Instance.IncrementCurrency(40);
        GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
        game.OpenSettings();
        game.Click(Row<ResetSection>().ResetButton!);
        game.UntilView(Dialog);
        game.Click("CancelButton");
        game.UntilView(Settings);
        // Cancelling leaves the 40 untouched, so the dialog's opening alone clears nothing.
        Assert.Equal(40, GameProgressTracker.Instance.CurrentPower);

        game.Click(Row<ResetSection>().ResetButton!);
        game.UntilView(Dialog);
        game.Click("ConfirmButton");
        // The dialog that follows has the same key as the one just confirmed, so it must be both
        // settled and on top before it is used. The progress is already gone at this point, before
        // the second confirmation.
        game.Until(() => Navigation.SettledView == Dialog && Top == Dialog);
        Assert.Equal(0, GameProgressTracker.Instance.CurrentPower);
        // The count is taken before the last confirmation, because the restart that follows must
        // play the intro exactly once more.
        var intros = VideoKit.Video("Intro").ViewCount;
        game.Click("ConfirmButton");
        game.UntilView(GameConstants.LANDING_PAGE_VIEW_KEY);
        Assert.Equal(intros + 1, VideoKit.Video("Intro").ViewCount);
        Assert.NotEqual(eMissionState.COMPLETED, GameProgressTracker.Instance.GetMissionState(eCharacter.ORVELLA, 0));
        // With the tutorial flag set again, Play leads into the tutorial and not to the map.
        Assert.True(FTUXSaveManager.Instance.TutorialFTUX);

        game.Tap("Play");
        game.UntilView(GameConstants.TUTORIAL_VIEW_KEY);
        new TutorialPupil(game).PlayToTheEnd();
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        // After the tutorial the map offers just mission 0 of ORVELLA, the same one that was
        // completed before the reset.
        Assert.Equal(new() { [eCharacter.ORVELLA] = 0 }, GameProgressTracker.Instance.GetAvailableMissions());
    }
}
