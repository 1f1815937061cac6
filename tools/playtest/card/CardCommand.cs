/*
 * Chooses between a window and a headless drawing of the test card by the --shot flag. The
 * headless way saves a picture, counts layouts and allocated bytes over still frames, and with
 * --worked plays the controls and saves two more pictures; only the still count decides its
 * result.
 */
using Engine.Ui;
using Tumblix.Desktop;
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>Shows the test card in the real window, or draws it headless to compare with.</summary>
internal static class CardCommand
{
    private const int StillFrames = 60;

    public static bool Run(Arguments arguments)
    {
        var folder = arguments.Word(0, "The data folder");
        var catalog = new Catalog().AddScene(nameof(TestCard), TestCard.Build);
        CanvasStyle.Register(catalog);
        if (arguments.Flag("--shot"))
        {
            using var host = new HeadlessHost(catalog, options: HostOptions.From(arguments));
            host.Step(2);
            var file = arguments.Text("--shot", "");
            host.SavePng(file);
            // Measured before the controls are worked, as that changes the card, and after the
            // first picture, whose encoding would otherwise count.
            var (layouts, bytes) = StillCost(host);
            if (arguments.Flag("--worked"))
            {
                var page = Navigation.Find<CanvasCard>();
                CardPlayer.ByFinger(host, page);
                host.SavePng(Path.ChangeExtension(file, ".fingers.png"));
                CardPlayer.ByKeys(host);
                host.SavePng(Path.ChangeExtension(file, ".keys.png"));
            }
            Console.WriteLine($"{StillFrames} still frames: {layouts} layouts, {bytes} bytes");
            return layouts == 0 && bytes == 0;
        }

        using var window = new DesktopHost(folder);
        window.Run(catalog);
        return true;
    }

    /// <summary>Nothing on the card moves by itself, so its frames should lay nothing out again and allocate nothing.</summary>
    private static (int Layouts, long Bytes) StillCost(HeadlessHost host)
    {
        // The byte counter covers this thread alone, so allocations on other threads do not show.
        var (rebuilds, bytes) = (Layout.Rebuilds, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < StillFrames; frame++)
            host.Step();
        return (Layout.Rebuilds - rebuilds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }
}
