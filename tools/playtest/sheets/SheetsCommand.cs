/*
 * Writes a PNG per runner by loading its sheet as a scene in a headless host. The catalog is
 * filled with builders before the host is made from it; then each scene is loaded by the same
 * name, stepped and saved.
 */
namespace Tumblix.Playtest;

/// <summary>Draws a contact sheet of each runner's clips, to see whether its poses read.</summary>
internal static class SheetsCommand
{
    private const float PixelsPerUnit = 0.6f;

    public static bool Run(Arguments arguments)
    {
        var folder = Path.GetFullPath(arguments.Word(0, "The folder for the sheets"));
        Directory.CreateDirectory(folder);
        var runners = Enum.GetValues<eCharacter>()[1..];
        // One screen serves every runner, so it takes the size of the sheet with the most rows;
        // 2780 units across become 1668 pixels.
        var size = ContactSheet.Size(runners.MaxBy(ContactSheet.Rows)) * PixelsPerUnit;
        var catalog = new Catalog();
        foreach (var runner in runners)
            catalog.AddScene($"Sheet{runner.AssetName}", () => ContactSheet.Build(runner));

        var screen = new DeviceProfile("sheet", (int)size.X, (int)size.Y, 400);
        using var host = new HeadlessHost(catalog, options: new() { Device = screen });
        foreach (var runner in runners)
        {
            var load = Stage.Load($"Sheet{runner.AssetName}");
            host.Until(() => load.IsDone, awaited: runner.AssetName);
            host.Step(2);
            var file = Path.Combine(folder, $"{runner.AssetName}.png");
            host.SavePng(file);
            Console.WriteLine($"Wrote {file}");
        }
        return true;
    }
}
