using System.Collections.Immutable;
using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>
/// Has a late child play the mission whose run has begun in the game's real window, by the mouse and from the window's
/// pixels alone, and writes down what it saw and did.
/// </summary>
internal static class WindowChildCommand
{
    private const int Orange = 0xFFA94D;
    private const int Cream = 0xFFF6E5;

    // The restart button of the popup after a lost run: an orange disc round a white arrow, on a cream panel.
    private static readonly Button Restart = new(
        "restart",
        (0.488f, 0.5625f),
        [((0.488f, 0.507f), Orange), ((0.5f, 0.722f), Cream)]
    );

    // The play button of the flimp's card that the restart opens, with that flimp already chosen.
    private static readonly Button Play = new(
        "play",
        (0.785f, 0.417f),
        [((0.785f, 0.347f), Orange), ((0.703f, 0.597f), Cream)]
    );

    public static bool Run(Arguments arguments)
    {
        var logFile = arguments.Word(0, "The log file");
        if (arguments.Flag("--look"))
            return Look(Picture.Load(logFile));
        var id = arguments.Text("--window", "");
        if (
            !nuint.TryParse(
                id.Replace("0x", "", StringComparison.Ordinal),
                id.StartsWith("0x", StringComparison.Ordinal) ? NumberStyles.HexNumber : NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var handle
            )
        )
            throw new UsageException("--window needs the id of the game's window, as xdotool names it.");
        var shots = arguments.Text("--shots", "");
        if (shots != "")
            Directory.CreateDirectory(shots);

        using var window = new XWindow(handle);
        using var log = new StreamWriter(logFile, append: true) { AutoFlush = true };
        var child = new LateChild(
            window,
            log,
            shots == "" ? null : shots,
            arguments.Number("--seed", Environment.TickCount)
        )
        {
            IsTutorial = arguments.Flag("--tutorial"),
        };
        var (tries, isWon) = child.Play(
            arguments.Number("--tries", 8),
            RestartButton,
            picture => Map.Find(picture) is not null
        );
        Console.WriteLine($"{(isWon ? "won" : "not won")} in {tries} tries");
        return isWon;
    }

    /// <summary>Says what the child makes of one picture of the window.</summary>
    private static bool Look(Picture picture)
    {
        var eyes = new Eyes(picture);
        Console.WriteLine(
            $"hearts {eyes.Hearts()}, restart {RestartButton(picture)}, map {Map.Find(picture) is not null}"
        );
        foreach (var (x, y) in eyes.Hazards())
            Console.WriteLine($"hazard at {x / picture.Width:0.000}, {y / picture.Height:0.000}");
        var ground = eyes.GroundUnder(Eyes.RunnerX - 0.07f);
        Console.WriteLine($"ground under the flimp at row {ground}");
        if (ground is { } row)
            Console.WriteLine($"edge ahead {eyes.EdgeAhead(row)}, wall ahead {eyes.WallAhead(row)}");
        return true;
    }

    // The upgrade button at the map's bottom right: the run is over and won.
    private static readonly Button Map = new(
        "map",
        (0.934f, 0.854f),
        [((0.934f, 0.799f), Orange), ((0.906f, 0.854f), Orange), ((0.934f, 0.868f), 0xFFFFFF)]
    );

    /// <summary>Where to press for the next run, when the screen shows the popup of a lost run or the flimp's card.</summary>
    private static (int X, int Y)? RestartButton(Picture picture) => Restart.Find(picture) ?? Play.Find(picture);

    /// <summary>A button that a child knows by a few colours, and where to press it, in shares of the screen.</summary>
    private sealed record Button(
        string Name,
        (float X, float Y) Press,
        ImmutableArray<((float X, float Y) Place, int Colour)> Looks
    )
    {
        public (int X, int Y)? Find(Picture picture) =>
            Looks.All(look =>
                picture.Is((int)(look.Place.X * picture.Width), (int)(look.Place.Y * picture.Height), look.Colour, 12)
            )
                ? ((int)(Press.X * picture.Width), (int)(Press.Y * picture.Height))
                : null;
    }
}
