using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Threading;
using Kelzo.Initialization;
using Tumblix.Desktop;
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>
/// How long the game takes from launch to its first picture in a window, against a program that only opens an empty
/// SDL window and shows one frame. Both are published from the sources as a player gets the game, self-contained and
/// compiled ahead, and each launch is a process of its own, started afresh, in turns. The game's first picture is its
/// start screen, the first frame that draws anything, which its log names. A new player launches on an empty data
/// folder; a returning one on the folder of a launch that played through the start-up and left.
/// On a shared machine a launch's time spreads by a quarter or more either way, the empty window's as much as the
/// game's, and the least of a few launches was mostly luck: each is launched many times, the three in an order that
/// turns each time, so that none always follows the same one, and weighed by its median.
/// </summary>
internal static class FirstPicture
{
    public const string FirstSessionOption = "--first-session";

    private const string Shown = "shown";
    private const int LaunchesEach = 15;
    private const string PublishedFolder = "artifacts/bench";
    private const string LogFile = "log.txt";

    // A publish with nothing new takes seconds; after a change it compiles the game together with its runtime again.
    private static readonly TimeSpan LongestPublish = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan LongestLaunch = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan LookAgain = TimeSpan.FromMilliseconds(1);

    // Should the start-up never hand over, the first session still ends.
    private const int LongestFirstSession = 60 * 60;

    public readonly record struct Launches(Spread NewPlayer, Spread Returning, Spread Empty);

    /// <summary>A launch's seconds: the median, and the middle half of the launches between its quartiles.</summary>
    public readonly record struct Spread(double Median, double Lower, double Upper)
    {
        public static Spread Of(List<double> seconds)
        {
            seconds.Sort();
            return new(Quantile(seconds, 0.5), Quantile(seconds, 0.25), Quantile(seconds, 0.75));
        }

        private static double Quantile(List<double> sorted, double share)
        {
            var at = share * (sorted.Count - 1);
            var below = (int)Math.Floor(at);
            var above = Math.Min(below + 1, sorted.Count - 1);
            return sorted[below] + (at - below) * (sorted[above] - sorted[below]);
        }
    }

    /// <summary>Whether the launches can be measured here: the player's game is published for this system alone.</summary>
    public static bool IsMeasuredHere => OperatingSystem.IsLinux();

    /// <summary>The seconds of each, from many launches.</summary>
    /// <exception cref="InvalidOperationException">A program cannot be published, or a launch shows nothing.</exception>
    public static Launches Measure()
    {
        var game = Publish("src/desktop/Tumblix.Desktop.csproj", AppInfo.Name);
        var window = Publish("tools/emptywindow/EmptyWindow.csproj", "EmptyWindow");
        using var played = new TemporaryFolder();
        PlayFirstSession(played);
        List<double> newPlayer = [],
            returning = [],
            empty = [];
        const int Kinds = 3;
        for (var turn = 0; turn < LaunchesEach; turn++)
        {
            for (var place = 0; place < Kinds; place++)
            {
                switch ((turn + place) % Kinds)
                {
                    case 0:
                        empty.Add(LaunchEmpty(window));
                        break;
                    case 1:
                        using (var fresh = new TemporaryFolder())
                            newPlayer.Add(LaunchGame(game, fresh));
                        break;
                    default:
                        returning.Add(LaunchGame(game, played));
                        break;
                }
            }
        }
        return new(Spread.Of(newPlayer), Spread.Of(returning), Spread.Of(empty));
    }

    /// <summary>
    /// Runs in a process of its own: plays on the folder until the start-up has handed over to the game, as a player's
    /// first session does, and leaves.
    /// </summary>
    public static void PlayFirstSession(string dataFolder) => AheadCode.Run(PlayHere, dataFolder);

    private static void PlayHere(string[] words)
    {
        using var host = new DesktopHost(words.Single());
        host.Drawn += _ =>
        {
            var isOver =
                Clock.Frame >= LongestFirstSession
                || World
                    .FindAll<AppInitializer>(includeInactive: true)
                    .Exists(initializer => initializer.HasHandedOver);
            if (isOver)
                App.Quit();
        };
        host.Run(GameCatalog.Create());
    }

    private static void PlayFirstSession(TemporaryFolder home)
    {
        using var session = OwnProcess.Start("bench", FirstSessionOption, DataFolderIn(home));
        var errors = session.StandardError.ReadToEndAsync();
        session.StandardOutput.ReadToEnd();
        session.WaitForExit();
        if (session.ExitCode != 0)
            throw new InvalidOperationException($"The first session failed: {errors.Result}");
    }

    // Where the game keeps its data when the system's data home is that folder.
    private static string DataFolderIn(TemporaryFolder home) =>
        home.PathOf(Path.Combine(AppInfo.Company, AppInfo.Name));

    private static double LaunchEmpty(string program)
    {
        var watch = Stopwatch.StartNew();
        using var process = Start(program, home: null);
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line && line != Shown) { }
        var seconds = watch.Elapsed.TotalSeconds;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? seconds
            : throw new InvalidOperationException($"The empty window did not open: {errors.Result}");
    }

    // The game's log is written unbuffered, so the line is there the moment the picture is.
    private static double LaunchGame(string program, TemporaryFolder home)
    {
        var log = Path.Combine(DataFolderIn(home), LogFile);
        var logged = File.Exists(log) ? new FileInfo(log).Length : 0;
        var watch = Stopwatch.StartNew();
        using var process = Start(program, home);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        while (!HasShown(log, logged))
        {
            if (process.HasExited || watch.Elapsed > LongestLaunch)
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"The game showed no picture: {errors.Result}{output.Result}");
            }
            Thread.Sleep(LookAgain);
        }
        var seconds = watch.Elapsed.TotalSeconds;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return seconds;
    }

    // Only what was logged since the launch counts; a log that has grown full starts afresh.
    private static bool HasShown(string log, long loggedBefore)
    {
        try
        {
            using var file = new FileStream(
                log,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            file.Position = file.Length < loggedBefore ? 0 : loggedBefore;
            using var reader = new StreamReader(file);
            return reader.ReadToEnd().Contains(DesktopHost.FirstPictureShown, StringComparison.Ordinal);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }

    private static Process Start(string program, TemporaryFolder? home)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (home is not null)
            start.Environment["XDG_DATA_HOME"] = home.Root;
        return Process.Start(start)!;
    }

    /// <summary>Publishes a project as a player gets it, for this system, and gives the program to run.</summary>
    /// <exception cref="InvalidOperationException">The project cannot be published.</exception>
    public static string Publish(string project, string program)
    {
        var root =
            typeof(FirstPicture)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(metadata => metadata.Key == "RepositoryRoot")
                .Value
            ?? throw new InvalidOperationException("The sources are not known.");
        var output = Path.Combine(root, PublishedFolder, Path.GetFileNameWithoutExtension(project));
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = root,
        };
        string[] words =
        [
            "publish",
            project,
            "-c",
            "Release",
            "-r",
            RuntimeInformation.RuntimeIdentifier,
            "--self-contained",
            "-o",
            output,
            // The machine is shared: the ahead compiler would take every core.
            "-maxcpucount:4",
            "-p:PublishReadyToRunCrossgen2ExtraArgs=--parallelism:4",
        ];
        foreach (var word in words)
            start.ArgumentList.Add(word);
        using var publishing = Process.Start(start)!;
        var said = publishing.StandardOutput.ReadToEndAsync();
        var errors = publishing.StandardError.ReadToEndAsync();
        if (!publishing.WaitForExit(LongestPublish) || publishing.ExitCode != 0)
        {
            if (!publishing.HasExited)
                publishing.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{project} cannot be published: {errors.Result}{said.Result}");
        }
        return Path.Combine(output, program);
    }
}
