/*
 * Boots a headless game at the main menu and supplies the gestures that the dashboard tests share.
 * Boot stores the access code before launch, then the switch, then jumps to the menu; the
 * extension methods on the host tap the corner, type at the gate and pick tabs. Panel and IsOpen
 * read the activator's static dashboard, so they take no host.
 */
using Engine.Ui;
using Kelzo.AgeGates;
using Kelzo.Debugging.Dashboard;
using Kelzo.Saving.Cloud;
using Tumblix.Scenes;

namespace Tumblix.Tests.Debugging;

/// <summary>The game at its main menu, with a tester's finger for the dashboard's corner, gate and panel.</summary>
internal static class DashboardFixture
{
    public const string Code = "24680";

    public static HeadlessHost Boot(
        bool isSwitchedOn = true,
        string? dataFolder = null,
        Action? beforeLaunch = null,
        Action<Catalog>? adjust = null
    )
    {
        var game = HeadlessGame.Boot(
            new()
            {
                DataFolder = dataFolder,
                BeforeLaunch = _ =>
                {
                    // The code is set before the caller's hook runs, so a hook can still replace
                    // it.
                    HostSettings.Set(HostSetting.AccessCode.Name, Code);
                    beforeLaunch?.Invoke();
                },
            },
            adjust
        );
        // False only skips this write; a switch stored in the data folder or delivered by the
        // cloud is left as it is.
        if (isSwitchedOn)
            Preferences.Set(CloudSaving.ActivateDebuggingDashboardSaveKey, 1);
        game.JumpTo("MAIN_MENU");
        return game;
    }

    public static Dashboard? Panel => DashboardActivator.Dashboard;

    public static bool IsOpen => Panel?._displayParent?.SceneObject.IsActive ?? false;

    extension(HeadlessHost game)
    {
        public void TripleTapCorner(float secondsApart = 0.1f)
        {
            for (var i = 0; i < DashboardActivator.TapsRequiredToActivate; i++)
            {
                game.Tap(Screen.Size - new Vector2(20, 8));
                game.Run(secondsApart);
            }
            game.Step(5);
        }

        public void EnterCode(string code)
        {
            game.UntilView(GateScene.Name);
            foreach (var digit in code)
            {
                // Subtracting '0' turns the character '7' into the number 7; Single throws unless
                // exactly one key carries it.
                var key = World.FindAll<AgeGateKeypadButton>().Single(key => key.ButtonNumber == digit - '0');
                game.Tap(key);
                game.Step(3);
            }
        }

        public void OpenWithCode()
        {
            game.TripleTapCorner();
            game.EnterCode(Code);
            game.Until(() => IsOpen && Panel!.TabButtons.Count > 0, awaited: "the dashboard to open");
        }

        public void Tap(UiComponent part)
        {
            game.Tap(Navigation.OnScreen(part));
            game.Step(3);
        }

        public void Choose(string tab)
        {
            var dropdown = Panel!._tabDropdown!;
            // IndexOf gives -1 for a name that is not among the options, so the tab must be
            // listed.
            dropdown.Index = dropdown.Options.ToList().IndexOf(tab);
            game.Step(5);
        }
    }
}
