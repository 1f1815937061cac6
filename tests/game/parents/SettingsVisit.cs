using Kelzo.Flow;
using Kelzo.Settings.Views;
using Kelzo.Settings.Views.Sections;

namespace Tumblix.Tests.Parents;

/// <summary>Goes from the map into the parents' settings, the way a grown-up does.</summary>
internal static class SettingsVisit
{
    public const string Settings = "SETTINGS";

    public static SettingsView SettingsScreen => Navigation.Find<SettingsView>();

    public static string Top => FlowManager.Instance.CurrentView!.Key;

    public static T Row<T>()
        where T : SettingsSection => SettingsScreen.Sections.OfType<T>().Single();

    public static HeadlessHost OnTheMap(HostOptions? options = null) => OnTheMapWith(null, options);

    /// <param name="adjust">Changes the built-in resources first, as a build with other defaults would have them.</param>
    public static HeadlessHost OnTheMapWith(Action<Catalog>? adjust, HostOptions? options = null)
    {
        var game = HeadlessGame.Boot(options ?? new(), adjust);
        FTUXSaveManager.Instance.TutorialFTUX = false;
        game.JumpTo(GameConstants.MAIN_MENU_VIEW);
        return game;
    }

    extension(HeadlessHost game)
    {
        public void OpenSettings()
        {
            game.Tap("Settings");
            game.PassGate();
            game.UntilView(Settings);
        }
    }
}
