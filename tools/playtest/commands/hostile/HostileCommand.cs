using System.Collections.Immutable;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Kelzo.Analytics;
using Kelzo.Downloads.Manifest;
using Kelzo.Saving.Cloud;

namespace Tumblix.Playtest;

/// <summary>
/// Plays the game against well-behaved hosts for every client until it holds cached copies of everything, then plays
/// a copy of that data folder once for each hostile answer, every host answering every request so. Each launch goes
/// to the map and stands in the hub, where the network's pictures are decoded and drawn. It must keep running at a
/// child's pace, keep the copies and the levels it had, stay under a memory ceiling and never take a long frame. It
/// runs in a process of its own, so that its memory is its own. A busy machine gives the game fewer frames a second
/// and stretches each one: a launch plays for its seconds of the game's own time, however long they take, and a
/// frame's length leaves out the time that the game stood ready while the machine's cores ran other programs. The
/// answers are shared out among a few sets of hosts that play side by side, each after a well-served launch of its
/// own.
/// </summary>
internal static class HostileCommand
{
    private const string LookIn = "--look-in";
    private const string Report = "report ";
    private const string Serve = "--serve";
    private const string SideBySide = "--side-by-side";

    private const int MostMegabytes = 700;
    private const double LongestFrameMilliseconds = 250;

    // A frame that builds a screen may take as long as with good answers, and some more on a busy machine.
    private const double BuildingFrameSlack = 2;

    private const int DefaultSeconds = 20;
    private const int DefaultSideBySide = 4;
    private const int SteadyFrames = 60;
    private const int AttributionFrame = 600;
    private const string AttributionToken = "hostile-run";

    // What the game keeps of what servers sent: the data server's documents, the network's media, the levels and the
    // downloaded content. Its progress and logs change as it plays, and are the damage command's matter.
    private static readonly ImmutableArray<string> KeptFolders =
    [
        "DataServerClient",
        "Media",
        "Levels",
        Kelzo.Downloads.Settings.AssetDownloaderConfiguration.DefaultContentDirectory,
    ];

    // Documents of which the game keeps no copy from one launch to the next: each goes as its launch begins.
    private static readonly ImmutableArray<string> UncachedDocuments =
    [
        "DataServerClient",
        "ABTest",
        "CloudSaving",
        "AdvertisementHelper",
    ];

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan StalledFrame = TimeSpan.FromSeconds(5);

    public static bool Run(Arguments arguments)
    {
        var seed = arguments.Number("--seed", 1);
        var seconds = arguments.Number("--seconds", DefaultSeconds);
        if (arguments.Flag(LookIn))
            return Play(arguments.Text(LookIn, ""), seed, seconds);
        if (arguments.Flag(Serve))
            return ServeUntilInterrupted(
                arguments.Text(Serve, ""),
                Path.GetFullPath(arguments.Word(0, "The data folder"))
            );

        string[] kinds = arguments.Flag("--only") ? [Kind(arguments.Text("--only", ""))] : [.. HostileAnswers.Kinds];
        var sides = Math.Clamp(arguments.Number(SideBySide, DefaultSideBySide), 1, kinds.Length);
        // Each side has hosts of its own, so that its launches are told apart by the ports that they reach.
        var playing = kinds
            .Select((kind, at) => (kind, at))
            .GroupBy(each => each.at % sides, each => each.kind)
            .Select(side =>
                Task.Factory.StartNew(() => PlaySide([.. side], seed, seconds), TaskCreationOptions.LongRunning)
            )
            .ToArray();
        Task.WaitAll(playing);
        var failed = playing.Sum(side => side.Result);

        Console.WriteLine(
            failed == 0
                ? $"Every hostile answer: the game kept running and its copies, under {MostMegabytes} MB, no frame of a standing screen over {LongestFrameMilliseconds:F0} ms (or what the slowest well-served launch beside it took)."
                : $"{failed} of {2 * kinds.Length} hostile launches came to harm."
        );
        return failed == 0;
    }

    /// <summary>
    /// Plays well-served hosts of its own until the game holds its copies, then each of the answers twice, with every
    /// host answering so and with every host but the data server. Gives the number of those launches that came to harm.
    /// </summary>
    private static int PlaySide(string[] kinds, int seed, int seconds)
    {
        using var hosts = new HostileHosts();
        using var folder = new TemporaryFolder();
        var data = folder.PathOf("data");
        Directory.CreateDirectory(data);
        hosts.WriteSettings(data);

        var served = Launch.In(data, seed, seconds);
        var kept = Snapshot(data);
        // Without a copy of each kind, that the copies were kept would prove nothing.
        var unfilled = KeptFolders.FirstOrDefault(folder =>
            !kept.Keys.Any(name => name.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        );
        var prepared = served.Failure ?? (unfilled is null ? null : $"nothing was kept in {unfilled}");
        Console.WriteLine(Row($"served well, {kept.Count} files kept", served, hosts.TakeCounts(), prepared));
        if (prepared is not null)
            return 2 * kinds.Length;
        var failed = 0;
        // The longest frames that good answers took on this side so far, standing and of all.
        var (slowestServed, slowestServedAny) = (served.LongestFrame, served.LongestAnyFrame);
        foreach (var (kind, sparesData) in kinds.SelectMany(kind => new[] { (kind, false), (kind, true) }))
        {
            var name = sparesData ? $"{kind}, data spared" : kind;
            var (launch, problem, slow) = PlayHostile(kind, sparesData);
            if (slow)
            {
                // A busy machine can stall any launch for a moment: a slow frame counts only if it comes again with
                // a well-served launch played just before, on a copy of the same data. The longest frame of one
                // launch varies from launch to launch on such a machine, so the bar is the slowest of the good ones.
                Console.WriteLine(Row(name, launch, hosts.TakeCounts(), $"{problem}; played again"));
                var again = PlayServedCopy();
                hosts.TakeCounts();
                slowestServed = Math.Max(slowestServed, again.LongestFrame);
                slowestServedAny = Math.Max(slowestServedAny, again.LongestAnyFrame);
                (launch, problem, _) = PlayHostile(kind, sparesData);
            }
            failed += problem is null ? 0 : 1;
            Console.WriteLine(Row(name, launch, hosts.TakeCounts(), problem));
        }
        return failed;

        Launch PlayServedCopy()
        {
            using var box = new TemporaryFolder();
            var copy = box.PathOf("data");
            CopyFolder(data, copy);
            return Launch.In(copy, seed, seconds);
        }

        (Launch Launch, string? Problem, bool Slow) PlayHostile(string kind, bool sparesData)
        {
            // A busy machine can stretch what the game does with good answers too; a hostile one may cost no more.
            var longestFrame = Math.Max(LongestFrameMilliseconds, slowestServed);
            var longestAnyFrame = Math.Max(longestFrame, BuildingFrameSlack * slowestServedAny);

            using var box = new TemporaryFolder();
            var copy = box.PathOf("data");
            CopyFolder(data, copy);
            var forgotten = ForgetHalfTheMedia(copy);
            (hosts.Kind, hosts.SparesDataServer) = (kind, sparesData);
            var elsewhereBefore = hosts.ElsewhereRequests;
            var launch = Launch.In(copy, seed, seconds);
            hosts.Kind = null;

            var problem =
                launch.Failure
                ?? Lost(kept.ExceptBy(forgotten, file => file.Key).ToDictionary(), copy)
                ?? Escaped(box.Root)
                ?? (launch.Levels != served.Levels ? "the levels changed" : null)
                ?? (launch.PeakMegabytes > MostMegabytes ? $"{launch.PeakMegabytes} MB" : null)
                ?? (hosts.ElsewhereRequests > elsewhereBefore ? "a redirect was followed to another host" : null);
            if (problem is not null)
                return (launch, problem, false);
            var slow =
                launch.LongestFrame > longestFrame ? $"a frame of {launch.LongestFrame:F0} ms"
                : launch.LongestAnyFrame > longestAnyFrame ? $"a frame of {launch.LongestAnyFrame:F0} ms"
                : null;
            return (launch, slow, slow is not null);
        }
    }

    /// <summary>Points a data folder's every client at hosts that answer so, for the real window to be tried on.</summary>
    private static bool ServeUntilInterrupted(string kind, string dataFolder)
    {
        using var hosts = new HostileHosts { Kind = Kind(kind) };
        Directory.CreateDirectory(dataFolder);
        hosts.WriteSettings(dataFolder);
        Console.WriteLine($"Every host answers with {kind}. Press Ctrl+C to stop.");

        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Wait();
        Console.WriteLine(
            $"Requests: {string.Join(", ", hosts.TakeCounts().Select(count => $"{count.Client} {count.Requests}"))}"
        );
        return true;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted.Set();
        }
    }

    private static string Kind(string named) =>
        HostileAnswers.Kinds.Contains(named)
            ? named
            : throw new UsageException($"{named} is none of: {string.Join(", ", HostileAnswers.Kinds)}");

    private static string Row(string kind, Launch launch, List<(string Client, int Requests)> counts, string? problem)
    {
        var asked = string.Join(", ", counts.Select(count => $"{count.Client} {count.Requests}"));
        var verdict = problem ?? "kept running and its copies";
        return $"{kind, -32} {verdict}; {launch.PeakMegabytes} MB at most, {launch.Complaints} complaints logged, {launch.Frames} frames, the longest on a standing screen {launch.LongestFrame:F0} ms ({launch.LongestWhere}), of all {launch.LongestAnyFrame:F0} ms; requests: {asked}";
    }

    /// <summary>The hash of every file in the kept folders, by path relative to the data folder.</summary>
    private static Dictionary<string, string> Snapshot(string dataFolder)
    {
        var files = new Dictionary<string, string>();
        foreach (var folder in KeptFolders)
        {
            var root = Path.Combine(dataFolder, folder);
            if (!Directory.Exists(root))
                continue;
            foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
            {
                var name = Path.GetRelativePath(dataFolder, file);
                var isWorkingFile = name.Contains(
                    $"{Path.DirectorySeparatorChar}Temp{Path.DirectorySeparatorChar}",
                    StringComparison.Ordinal
                );
                if (!isWorkingFile && !UncachedDocuments.Contains(Path.GetFileNameWithoutExtension(name)))
                    files[name] = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
            }
        }
        return files;
    }

    /// <summary>Deletes every other network picture, so that the game asks for them again; gives their names.</summary>
    private static List<string> ForgetHalfTheMedia(string dataFolder)
    {
        var media = Path.Combine(dataFolder, Kelzo.Downloads.Requests.CachedDownloadRequest.CacheFolder);
        if (!Directory.Exists(media))
            return [];
        var forgotten = Directory
            .GetFiles(media, "*", SearchOption.AllDirectories)
            .Order()
            .Where((_, at) => at % 2 == 0);
        var names = new List<string>();
        foreach (var file in forgotten)
        {
            File.Delete(file);
            names.Add(Path.GetRelativePath(dataFolder, file));
        }
        return names;
    }

    /// <summary>What became of a file that the game held before, if anything did.</summary>
    private static string? Lost(Dictionary<string, string> kept, string dataFolder)
    {
        var now = Snapshot(dataFolder);
        foreach (var (name, hash) in kept)
        {
            if (!now.TryGetValue(name, out var after))
                return $"{name} is gone";
            if (after != hash)
                return $"{name} changed";
        }
        return null;
    }

    /// <summary>Whatever the game wrote beside its data folder climbed out of it.</summary>
    private static string? Escaped(string box)
    {
        var outside = Directory.GetFileSystemEntries(box).Where(entry => Path.GetFileName(entry) != "data").ToList();
        return outside.Count == 0 ? null : $"{Path.GetFileName(outside[0])} was written beside the data folder";
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var name = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(name)!);
            File.Copy(file, name);
        }
    }

    /// <summary>
    /// The launched side: plays as a child does who goes for the hub, a frame every sixtieth of a second of the machine's
    /// time at most, for that many seconds of the game's time, then quits as a player does and reports.
    /// </summary>
    private static bool Play(string dataFolder, int seed, int seconds)
    {
        var watch = Stopwatch.StartNew();
        using var ready = new ReadyTime();
        var (frames, longest, anyFrame, where) = (0L, TimeSpan.Zero, TimeSpan.Zero, "");
        var (shown, shownFor, isUpdating, isAttributed) = ((string?)null, 0, false, false);
        using var game = HeadlessGame.Launch(
            new HostOptions
            {
                DataFolder = dataFolder,
                Seed = (ulong)seed,
                BeforeLaunch = _ => Preferences.Set(CloudSaving.CloudSavingActiveSaveKey, 1),
            }
        );
        HubVisitor.HasPlayedBefore();
        // What a game that ships content asks for.
        ManifestManager.InitializeManifest();
        var lastEnd = watch.Elapsed;
        var lastReady = ready.Now;
        var end = game.FramesStepped + (long)Math.Ceiling(seconds / FrameTime.TotalSeconds);
        var endedAt = lastEnd.Ticks;
        using var watchdog = WatchForStalls(
            watch,
            () => (Volatile.Read(ref frames), Volatile.Read(ref endedAt), shown)
        );
        game.Stepped = () =>
        {
            // What the game itself took, waiting for its answers included, but not for a core.
            var took = watch.Elapsed - lastEnd - (ready.Now - lastReady);
            anyFrame = took > anyFrame ? took : anyFrame;
            // Building a screen takes as long with any server, or none: the frames that count are those of a screen
            // that has stood for a second, while the answers keep coming.
            (shown, shownFor) =
                Navigation.SettledView is { } view && view == shown
                    ? (shown, shownFor + 1)
                    : (Navigation.SettledView, 0);
            if (shownFor > SteadyFrames && took > longest)
                (longest, where) = (took, $"frame {frames}, {shown}");
            frames++;

            if (!isUpdating && ManifestManager.IsInitialized)
            {
                isUpdating = true;
                ManifestManager.UpdateAllOutdated();
            }
            if (!isAttributed && frames >= AttributionFrame)
            {
                // What a phone's platform hands over once the game has run a while.
                isAttributed = true;
                KelzoTelemetry.AttributionTokenReceived(AttributionToken);
            }
            if (FrameTime - (watch.Elapsed - lastEnd) is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
            lastEnd = watch.Elapsed;
            lastReady = ready.Now;
            Interlocked.Exchange(ref endedAt, lastEnd.Ticks);
            if (game.FramesStepped >= end)
                throw new OperationCanceledException("The time to play is up");
        };

        var player = new HubVisitor(game, new Child(game, seed));
        try
        {
            while (true)
                player.Advance();
        }
        catch (OperationCanceledException) when (game.FramesStepped >= end)
        {
            // The time to play is up, wherever the child was.
        }
        game.Stepped = null;

        var levels = LevelsDigest();
        // A client may complain of what a server sent; an exception is a fault of the game's own.
        var exceptions = game
            .Errors.Where(entry => entry.Kind == LogKind.Exception)
            .Select(entry => entry.Text)
            .ToList();
        var complaints = game.TakeErrors().Count - exceptions.Count;
        game.Dispose();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Report}{frames} {longest.TotalMilliseconds:F1} {anyFrame.TotalMilliseconds:F1} {peak} {levels} {where.Replace(' ', '_')} {complaints} {exceptions.Count} {exceptions.FirstOrDefault()}"
            )
        );
        return true;
    }

    /// <summary>
    /// Says on standard error, once a frame, when a frame has not ended for a while: where the game stands and how many
    /// answers the network owes it, for a launch that is killed for it to tell.
    /// </summary>
    private static Timer WatchForStalls(Stopwatch watch, Func<(long Frame, long EndedAt, string? Shown)> lastFrame)
    {
        var toldOf = -1L;
        return new Timer(
            _ =>
            {
                var (frame, endedAt, shown) = lastFrame();
                var stalled = watch.Elapsed - TimeSpan.FromTicks(endedAt);
                if (stalled < StalledFrame || frame == toldOf)
                    return;
                toldOf = frame;
                Console.Error.WriteLine(
                    $"Frame {frame} has taken {stalled.TotalSeconds:F0} s so far, on {shown ?? "no settled screen"}, with {MainThread.Owed} answers owed"
                );
            },
            null,
            StalledFrame,
            StalledFrame / 5
        );
    }

    /// <summary>What the game would play for each mission, as one short digest.</summary>
    private static string LevelsDigest()
    {
        var text = new StringBuilder();
        foreach (var region in GameConstants.CHARACTERS)
            for (var mission = 0; mission < GameConstants.NUM_MISSIONS_PER_REGION; mission++)
                text.Append(LevelDownloader.Instance.GetLevel(region, mission)).Append('\0');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    private sealed class Launch
    {
        private static readonly TimeSpan LaunchAndQuit = TimeSpan.FromSeconds(30);

        // How many times longer than on a quiet machine a launch may take before it counts as hung: at a load of 200
        // on 15 cores the game ran 72 frames in the time that it runs 1,100 in on a quiet one.
        private const int BusyMachine = 10;

        public long Frames { get; private set; }
        public double LongestFrame { get; private set; }

        /// <summary>Of every frame, those that build a screen among them.</summary>
        public double LongestAnyFrame { get; private set; }
        public long PeakMegabytes { get; private set; }
        public string Levels { get; private set; } = "";

        /// <summary>Errors that the clients logged about what they were sent.</summary>
        public int Complaints { get; private set; }
        public string LongestWhere { get; private set; } = "";
        public string? Failure { get; private set; }

        public static Launch In(string dataFolder, int seed, int seconds)
        {
            var launch = new Launch();
            // The time to play, a launch and a quit, as a very busy machine stretches them.
            var patience = BusyMachine * (TimeSpan.FromSeconds(seconds) + LaunchAndQuit);
            var run = OwnProcess.Run(
                patience,
                null,
                "hostile",
                LookIn,
                dataFolder,
                "--seed",
                seed.ToString(CultureInfo.InvariantCulture),
                "--seconds",
                seconds.ToString(CultureInfo.InvariantCulture)
            );
            if (run.TimedOut)
            {
                launch.Failure = $"still going after {patience.TotalSeconds:F0} s: {run.LastErrors()}";
                return launch;
            }
            if (run.ExitCode != 0 || run.After(Report) is not { Length: > 0 } report)
            {
                launch.Failure = $"stopped running (exit {run.ExitCode}): {run.LastErrors()}";
                return launch;
            }

            var words = report.Split(' ', 9);
            launch.Frames = long.Parse(words[0], CultureInfo.InvariantCulture);
            launch.LongestFrame = double.Parse(words[1], CultureInfo.InvariantCulture);
            launch.LongestAnyFrame = double.Parse(words[2], CultureInfo.InvariantCulture);
            launch.PeakMegabytes = long.Parse(words[3], CultureInfo.InvariantCulture);
            launch.Levels = words[4];
            launch.LongestWhere = words[5].Replace('_', ' ');
            launch.Complaints = int.Parse(words[6], CultureInfo.InvariantCulture);
            if (words[7] != "0")
                launch.Failure = $"{words[7]} exceptions, the first: {words[8].Trim()}";
            return launch;
        }
    }
}
