using Kelzo.Settings.Configurations;
using Kelzo.Settings.Views;
using static Tumblix.Tests.Menu.MapVisit;

namespace Tumblix.Tests.Parents;

public sealed class SettingsTests
{
    [IsolatedFact]
    public void Shots()
    {
        using var game = Boot(wins: 1);
        game.OpenMap();
        game.Run(3);
        game.Tap("Settings");
        game.UntilGate();
        game.SavePng("/tmp/s-gate.png");
        game.PassGate();
        game.UntilView("SETTINGS");
        game.Run(1);
        game.SavePng("/tmp/s-settings.png");
        game.Click("Row04");
        game.Run(1);
        game.SavePng("/tmp/s-lang.png");
        game.Click("Row05");
        game.Run(1);
        game.SavePng("/tmp/s-howto.png");
    }
}
