using Tumblix.Desktop;

namespace Tumblix.Playtest;

/// <summary>Shows the test card in the real window, or draws it headless to compare with.</summary>
internal static class CardCommand
{
    public static bool Run(Arguments arguments)
    {
        var folder = arguments.Word(0, "The data folder");
        var catalog = new Catalog().AddScene(nameof(TestCard), TestCard.Build);
        if (arguments.Flag("--shot"))
        {
            using var host = new HeadlessHost(catalog);
            host.Step();
            host.SavePng(arguments.Text("--shot", ""));
            return true;
        }

        using var window = new DesktopHost(folder);
        window.Run(catalog);
        return true;
    }
}
