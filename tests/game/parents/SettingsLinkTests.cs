/*
 * Checks what the settings open outside the game and how their rows and help text are put
 * together. The link and rating tests read the host shell's Opened list, which records what would
 * have been opened, so nothing leaves the test. The other two compare the order of the rows and
 * the exact formatted text.
 */
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Ratings;
using Kelzo.Settings.ButtonEffects;
using Kelzo.Settings.Initialization;
using Kelzo.Settings.Views.Sections;
using static Tumblix.Tests.Parents.SettingsVisit;

namespace Tumblix.Tests.Parents;

public sealed class SettingsLinkTests
{
    /// <summary>
    /// Only http and https addresses pass. Another scheme, a bare path and an empty text must open
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("https://127.0.0.1/help", true)]
    [InlineData("http://127.0.0.1/help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:parents@example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void A_settings_link_opens_only_web_addresses(string url, bool opens)
    {
        using var game = HeadlessGame.Boot();
        // Both ways of opening are tried, so an allowed address is recorded twice and a refused
        // one not at all.
        foreach (var useNativeView in (bool[])[false, true])
            new OpenUrlButtonEffect().OpenUrl(url, useNativeView);
        game.Run(0.5f);
        Assert.Equal(opens ? [url, url] : [], game.Shell.Opened);
        game.Warnings.Clear();
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("store.test", 1)]
    public void Rating_from_the_settings_opens_the_store_page_only_where_the_store_has_a_web_address(
        string host,
        int opened
    )
    {
        using var game = HeadlessGame.Boot(new() { BeforeLaunch = _ => HostSettings.Set("GoogleStoreHost", host) });
        RateThisAppManager.Instance.HandleRateItPressed();

        Assert.Equal(opened, game.Shell.Opened.Count);
        // Pressing the button counts as rated only when a store page could be opened, so an empty
        // host leaves the player unrated.
        Assert.Equal(opened == 1, RateThisAppManager.Instance.IsAppRated);
        if (opened == 1)
            Assert.Equal($"https://store.test/store/apps/details?id={AppInfo.PackageId}", game.Shell.Opened[0]);
        game.Warnings.Clear();
    }

    [Fact]
    public void Custom_rows_take_the_place_that_their_name_gives_and_are_not_added_twice()
    {
        using var game = OnTheMap();
        var configuration = SettingsInitializer.Configuration!;
        // One custom row bears the name of a built-in place and the other a name that fits none,
        // which covers both ways of finding a position.
        configuration.CustomButtons.AddRange([SceneObject.Asleep("Row02"), SceneObject.Asleep("Extra")]);
        game.OpenSettings();
        // The same configuration is applied again to the open screen; without a guard this would
        // add the custom rows a second time.
        SettingsScreen.SetConfiguration(configuration);

        var names = SettingsScreen._contentContainer!.Transform.Children.Select(row => row.SceneObject.Name).ToList();
        Assert.Single(names, name => name.StartsWith("Extra", StringComparison.Ordinal));
        // The custom row stands at index 2 with no plain Row02 beside it, so it takes that place
        // and does not push the others down.
        Assert.Equal(["Row00", "Row01", "Row02(Clone)", "Row03", "Row04"], names[..5]);
        Assert.Equal("Extra(Clone)", names[^2]);
        // The five names left out are the first three, the extra row and the last one. With ten
        // rows, indexes 3 to 7 must be Row03 to Row07, the extra row stands at 8, and the last is
        // not checked by name.
        Assert.Equal(Enumerable.Range(3, names.Count - 5).Select(i => $"Row{i:00}"), names[3..^2]);
    }

    [Fact]
    public void How_to_play_shows_each_known_question_in_bold_before_its_answer()
    {
        using var game = HeadlessGame.Boot();
        var localization = CoreServices.Get<ILocalizationService>()!;
        // The middle question has no translation, so the whole entry is dropped, even though its
        // answer has one.
        var text = HowToPlaySection.Format([
            new("HOW_TO_PLAY_Q2", "HOW_TO_PLAY_A2"),
            new("NO_SUCH_QUESTION", "HOW_TO_PLAY_A1"),
            new("HOW_TO_PLAY_Q4", "HOW_TO_PLAY_A4"),
        ]);
        Assert.Equal(
            $"<b>{localization.GetText("HOW_TO_PLAY_Q2", null)}</b>\n{localization.GetText("HOW_TO_PLAY_A2", null)}\n\n\n"
                + $"<b>{localization.GetText("HOW_TO_PLAY_Q4", null)}</b>\n{localization.GetText("HOW_TO_PLAY_A4", null)}",
            text
        );
    }
}
