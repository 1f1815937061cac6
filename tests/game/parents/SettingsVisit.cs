using Kelzo.Flow;
using Kelzo.Settings.Views;
using Kelzo.Settings.Views.Sections;

namespace Tumblix.Tests.Parents;

/// <summary>Goes from the map into the parents' settings, the way a grown-up does.</summary>
internal static class SettingsVisit
{
    public const string Settings = "SETTINGS";

    public static SettingsView Screen => Navigation.Find<SettingsView>();

    public static string Top => FlowManager.Instance.CurrentView!.Key;

    public static T Row<T>()
        where T : SettingsSection => Screen.Sections.OfType<T>().Single();

    public static HeadlessHost OnTheMap(HostOptions? options = null)
    {
        var game = HeadlessGame.Boot(options ?? new());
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
