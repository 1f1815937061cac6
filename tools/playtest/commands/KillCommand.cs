using System.Threading;

namespace Tumblix.Playtest;

/// <summary>
/// Starts the game in a process of its own, lets the scripted child play it on one data folder, and kills the process
/// (SIGKILL) at a random moment around one of its saves: just as a file is about to be written, or a little later.
/// The next start must find the progress as it stood at the launch or at one of the saves that the killed game was
/// making, and never fewer missions or upgrades than the start before it found, unless the game began afresh after its
/// last mission.
/// </summary>
internal static class KillCommand
{
    private const string PlayingIn = "--playing-in";
    private const string Start = "start ";
    private const string Writing = "writing ";

    /// <summary>The kill comes after one of the first so many saves of a launch.</summary>
    private const int MostSavesALaunch = 12;

    private const int MostDelayMilliseconds = 15;

    public static bool Run(Arguments arguments)
    {
        var seed = arguments.Number("--seed", 1);
        if (arguments.Flag(PlayingIn))
            return PlayUntilKilled(arguments.Text(PlayingIn, ""), seed);

        var times = arguments.Number("--times", 200);
        var chance = new Random(seed);
        using var folder = new TemporaryFolder();
        Launch? previous = null;
        var (newer, older) = (0, 0);
        for (var kill = 0; kill <= times; kill++)
        {
            // The last launch is only looked at.
            var saves = kill < times ? chance.Next(1, MostSavesALaunch + 1) : 0;
            var launch = Launch.KillAfter(folder.Root, seed + kill, saves, chance.Next(MostDelayMilliseconds + 1));
            if (launch.Failure != null)
            {
                Console.Error.WriteLine($"Launch {kill + 1}: {launch.Failure}");
                return false;
            }
            if (previous != null)
            {
                if (previous.Problem(launch.Found) is { } problem)
                {
                    Console.Error.WriteLine($"Start after kill {kill}: {problem}");
                    return false;
                }
                if (launch.Found == previous.Found)
                    older++;
                else
                    newer++;
                Console.WriteLine($"start after kill {kill, 3}: {launch.Found}");
            }
            previous = launch;
        }

        Console.WriteLine($"{times} kills; the next start found newer progress {newer} times, the same {older} times");
        Console.WriteLine($"At the end: {previous!.Found}");
        return true;
    }

    /// <summary>The killed side: plays on for ever, and says what it is about to write before each file is written.</summary>
    private static bool PlayUntilKilled(string dataFolder, int seed)
    {
        using var game = HeadlessGame.Launch(new HostOptions { DataFolder = dataFolder, Seed = (ulong)seed });
        Console.WriteLine(Start + SavedProgress.Stored());
        Files.BeforeOperation = (operation, path) =>
        {
            if (operation == FileOperation.Write)
                Console.WriteLine(Writing + SavedProgress.Stored());
        };
        var child = new Child(game, seed);
        while (true)
        {
            child.Advance();
            if (game.Errors is [var first, ..])
                throw new LoggedErrorException(first, game.Errors.Count);
        }
    }

    /// <summary>One launch of the killed side, as its output told it.</summary>
    private sealed class Launch
    {
        private readonly List<string> _written = [];

        public string Found { get; private set; } = "";
        public string? Failure { get; private set; }

        public static Launch KillAfter(string dataFolder, int seed, int saves, int delayMilliseconds)
        {
            var launch = new Launch();
            using var process = OwnProcess.OnFolder("kill", PlayingIn, dataFolder, seed);
            var errors = process.StandardError.ReadToEndAsync();
            var (seen, killed) = (0, false);
            while (!killed && process.StandardOutput.ReadLine() is { } line)
            {
                if (!launch.Heard(line) || seen++ < saves)
                    continue;
                if (saves > 0)
                    Thread.Sleep(delayMilliseconds);
                process.Kill();
                killed = true;
            }
            // What it said before it died still counts: the pipe keeps it.
            while (process.StandardOutput.ReadLine() is { } line)
                launch.Heard(line);
            process.WaitForExit();
            if (!killed)
                launch.Failure = $"it ended by itself (exit {process.ExitCode}): {errors.Result.Trim()}";
            return launch;
        }

        private bool Heard(string line)
        {
            if (line.StartsWith(Start, StringComparison.Ordinal))
                Found = line[Start.Length..];
            else if (line.StartsWith(Writing, StringComparison.Ordinal))
                _written.Add(line[Writing.Length..]);
            else
                return false;
            return true;
        }

        /// <summary>Why the progress that the next launch found cannot have come from this one, or nothing.</summary>
        public string? Problem(string next)
        {
            if (next != Found && !_written.Contains(next))
                return $"found \"{next}\", which was never saved; launched with \"{Found}\", last writing \"{_written.LastOrDefault()}\"";
            // After the last mission the game starts afresh by itself; only then may a start find less.
            var launched = SavedProgress.Parse(Found);
            var wentBack = _written.Any(written => !SavedProgress.Parse(written).Keeps(launched));
            if (!wentBack && !SavedProgress.Parse(next).Keeps(launched))
                return $"found \"{next}\", less than at the launch before: \"{Found}\"";
            return null;
        }
    }
}
