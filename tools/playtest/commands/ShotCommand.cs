using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>A picture of the game, untouched, some seconds after its launch.</summary>
internal static class ShotCommand
{
    private const int DefaultSeconds = 10;

    public static bool Run(Arguments arguments)
    {
        var file = arguments.Word(0, "The picture's file");
        using var host = new HeadlessHost(GameCatalog.Create(), options: HostOptions.From(arguments));
        host.Run(arguments.Number("--seconds", DefaultSeconds));
        host.SavePng(file);
        Console.WriteLine($"Wrote {file}");
        return true;
    }
}
