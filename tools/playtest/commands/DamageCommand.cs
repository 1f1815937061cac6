/*
 * Harms copies of a played data folder and checks that the game still starts and finds its
 * progress. The command has two sides: JudgeEveryCase builds the cases, and each launch runs the
 * command again with --look-in in another process, where PlayOneMission plays. The sides speak
 * through printed lines that begin with the found and won prefixes. Each case goes through
 * Verdict, which compares the found text with the expected one and returns 0 or 1 to be summed.
 * The played folder itself has to stay unharmed, since the copies and the expected progress come
 * from it.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Engine.Net;
using Kelzo.Analytics.ProductAnalytics;
using Kelzo.Configurations;
using Kelzo.Downloads.Settings;
using Kelzo.KelzoNetwork;
using Kelzo.Ntp;
using Kelzo.Saving.Cloud;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>
/// Plays a data folder to two wins, then launches copies of it, each in a process of its own: with one of its files
/// cut, garbled, emptied, missing or a folder, with a folder a file, with a file and its copy harmed together, with
/// the folder read-only or full, and with every host answering garbage, the wrong types, a body without end or nothing
/// at all. Each launch must start and find the progress that the intact files and copies hold; where it can write, it
/// must also win one more mission.
/// </summary>
internal sealed class DamageCommand
{
    private const string LookIn = "--look-in";
    private const string Disk = "--disk";
    private const string Only = "--only";
    /// <summary>
    /// PlayOneMission prints these prefixes and Launch.In looks for them, so nothing else the
    /// launched side prints may begin with them.
    /// </summary>
    private const string Found = "found ";
    private const string Won = "won ";

    private static readonly TimeSpan MostForALaunch = TimeSpan.FromMinutes(4);

    /// <summary>
    /// A harm gets the whole content and must return a new array, because the caller uses the same
    /// intact bytes for the next damage. Cutting 9 bytes leaves the first 4.
    /// </summary>
    private static readonly ImmutableArray<(string Name, Func<byte[], byte[]> Harm)> Damages =
    [
        ("cut", bytes => bytes[..(bytes.Length / 2)]),
        ("garbled", Garble),
        ("emptied", _ => []),
    ];

    /// <summary>The settings of every service the game can reach, each a URL or a host.</summary>
    private static readonly ImmutableArray<string> UrlSettings =
    [
        HostSetting.DataServerUrl.Name,
        HostSetting.NetworkContentUrl.Name,
        HostSetting.NetworkApiUrl.Name,
        HostSetting.ContentHost.Name,
        HostSetting.CloudSaveUrl.Name,
        HostSetting.AnalyticsUrl.Name,
    ];

    /// <summary>How a file's own copy is named, beside it.</summary>
    private static readonly ImmutableArray<Func<string, string>> Partners =
    [
        name => name + ".previous",
        name => name + ".spare",
        name => Path.ChangeExtension(name, ".ssfbackup"),
    ];

    /// <summary>A disk that refuses every change, each the way the system says so.</summary>
    private static readonly ImmutableArray<(string Name, Func<Exception> Refusal)> Disks =
    [
        ("read-only", () => new UnauthorizedAccessException("Read-only file system")),
        ("full", () => new IOException("No space left on device")),
    ];

    private readonly int _seed;
    private readonly string _only;
    /// <summary>
    /// Counts the cases that Verdict launched. If it is still zero at the end, --only matched
    /// nothing, and the run fails rather than pass without a test.
    /// </summary>
    private int _judged;

    private DamageCommand(int seed, string only) => (_seed, _only) = (seed, only);

    public static bool Run(Arguments arguments)
    {
        var seed = arguments.Number("--seed", 1);
        return arguments.Flag(LookIn)
            ? PlayOneMission(arguments.Text(LookIn, ""), seed, arguments.Text(Disk, ""))
            : new DamageCommand(seed, arguments.Text(Only, "")).JudgeEveryCase();
    }

    private bool JudgeEveryCase()
    {
        using var played = new TemporaryFolder();
        // Twice, so that every file and its backup have been written over at least once.
        for (var win = 0; win < 2; win++)
            if (Launch.In(played.Root, _seed) is { Failure: { } failure })
            {
                Console.Error.WriteLine($"The intact folder: {failure}");
                return false;
            }
        // Read in a launch of its own, after both wins, so that the expected text comes from what
        // was saved and not from a game still in memory.
        var progress = Launch.In(played.Root, _seed, onlyLook: true).Found;
        Console.WriteLine($"The intact folder holds {progress}");

        var failed = 0;
        foreach (var file in Directory.GetFiles(played.Root, "*", SearchOption.AllDirectories).Order())
        {
            var name = Path.GetRelativePath(played.Root, file);
            var intact = File.ReadAllBytes(file);
            foreach (var (damage, harm) in Damages)
            {
                var harmed = harm(intact);
                // A harm that changes nothing would only test the intact folder again. An empty
                // file is skipped for all three damages and goes on to the missing and folder
                // cases.
                if (harmed.AsSpan().SequenceEqual(intact))
                    continue;
                failed += Verdict(
                    $"{name} {damage}",
                    () => CopyOf(played.Root, copy => File.WriteAllBytes(copy.PathOf(name), harmed)),
                    progress
                );
            }
            var missing = () => CopyOf(played.Root, copy => File.Delete(copy.PathOf(name)));
            failed += Verdict($"{name} missing", missing, progress);
            failed += Verdict(
                $"{name} a folder",
                () => CopyOf(played.Root, copy => PutFolderAt(copy.PathOf(name))),
                progress
            );
        }
        failed += HarmPairs(played.Root, progress);
        failed += HarmFolders(played.Root, progress);
        foreach (var (disk, _) in Disks)
            failed += Verdict($"folder {disk}", () => CopyOf(played.Root, _ => { }, disk), progress);

        foreach (var hostile in HostileServer.Kinds)
        {
            // The launch comes before Verdict here, as the case's name includes the number of
            // requests, so the filter has to be asked first to spare an unwanted launch. Verdict
            // asks again with the longer name, which contains this one and so passes too.
            if (!Wanted($"hosts: {hostile}"))
                continue;
            HostileServer? server = null;
            // The harm runs inside ServedCopyOf and hands the server out through this variable. By
            // the time the requests are counted, the launch is over and the server disposed.
            var launch = ServedCopyOf(played.Root, copy => server = HostileServer.Start(hostile, copy.Root));
            failed += Verdict($"hosts: {hostile}, {server!.Requests} requests", () => launch, progress);
        }

        if (_judged == 0)
        {
            Console.Error.WriteLine($"No case holds \"{_only}\".");
            return false;
        }
        Console.WriteLine(failed == 0 ? "Every launch started and kept the progress." : $"{failed} launches failed.");
        return failed == 0;
    }

    /// <summary>
    /// A file and its copy harmed alike. What is left of the progress then lies elsewhere, if anywhere: the launch
    /// without either file tells what that is, and each harm must keep as much.
    /// </summary>
    private int HarmPairs(string root, string progress)
    {
        var failed = 0;
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order())
        {
            var name = Path.GetRelativePath(root, file);
            // The first partner that exists is taken, in the order of Partners. ChangeExtension
            // replaces the ending, so save.dat pairs with save.ssfbackup, while save.ssfbackup
            // would yield itself; the comparison with name keeps a file from being its own
            // partner.
            var copy = Partners
                .Select(partner => partner(name))
                .FirstOrDefault(other => other != name && File.Exists(Path.Combine(root, other)));
            if (copy == null || !Wanted($"{name} and {copy}"))
                continue;

            string[] pair = [name, copy];
            var rest = Reference(
                $"{name} and {copy} missing",
                () => CopyOf(root, folder => Each(folder, pair, File.Delete)),
                progress,
                ref failed
            );
            foreach (var (damage, harm) in Damages)
                failed += Verdict(
                    $"{name} and {copy} {damage}",
                    () =>
                        CopyOf(
                            root,
                            folder =>
                                Each(folder, pair, path => File.WriteAllBytes(path, harm(File.ReadAllBytes(path))))
                        ),
                    rest
                );
            failed += Verdict(
                $"{name} and {copy} folders",
                () => CopyOf(root, folder => Each(folder, pair, PutFolderAt)),
                rest
            );
        }
        return failed;
    }

    /// <summary>A file in place of each folder, which must keep what the folder's absence leaves.</summary>
    private int HarmFolders(string root, string progress)
    {
        var failed = 0;
        // Takes in nested folders as well as those at the top. Each is harmed in a copy of its
        // own, so losing a parent does not affect the case of its child.
        foreach (var folder in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).Order())
        {
            var name = Path.GetRelativePath(root, folder);
            if (!Wanted($"{name} missing") && !Wanted($"{name} a file"))
                continue;
            var rest = Reference(
                $"{name} missing",
                () => CopyOf(root, copy => Directory.Delete(copy.PathOf(name), recursive: true)),
                progress,
                ref failed
            );
            failed += Verdict(
                $"{name} a file",
                () =>
                    CopyOf(
                        root,
                        copy =>
                        {
                            // The folder has to go first, with all it holds, because a file cannot
                            // be written to a path where a folder stands.
                            Directory.Delete(copy.PathOf(name), recursive: true);
                            File.WriteAllText(copy.PathOf(name), "not a folder");
                        }
                    ),
                rest
            );
        }
        return failed;
    }

    /// <summary>The progress that a launch without some entries finds; it must at least start.</summary>
    private string Reference(string what, Func<Launch> launching, string progress, ref int failed)
    {
        // Launches even if --only leaves this case out, because the cases after it need the result
        // to compare with. If the launch fails, they are held to the full progress instead.
        var launch = launching();
        var rest = launch.Failure == null ? launch.Found : progress;
        // The expected text is what this very launch found, so only a failure to start or to win
        // can count against it.
        failed += Verdict(
            what,
            () => launch,
            rest,
            $"left elsewhere: {(rest == progress ? "all the progress" : rest)}"
        );
        return rest;
    }

    private static void Each(TemporaryFolder folder, string[] names, Action<string> harm) =>
        Array.ForEach(names, name => harm(folder.PathOf(name)));

    // Not empty, so that only setting it aside makes room for the file.
    private static void PutFolderAt(string path)
    {
        // CreateDirectory throws if a file has the same path, so the file is removed before the
        // folder is made.
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "a file");
    }

    private bool Wanted(string what) => what.Contains(_only, StringComparison.Ordinal);

    /// <summary>Launches, unless --only leaves the case out, and prints what the launch found beside what it should.</summary>
    private int Verdict(string what, Func<Launch> launching, string progress, string? kept = null)
    {
        // The launch is passed as a function so that a case left out costs neither a copy nor a
        // process.
        if (!Wanted(what))
            return 0;
        _judged++;
        var launch = launching();
        // A failed launch is reported as such, whatever it found. Otherwise the found text must
        // equal the expected one exactly; more progress than expected is a problem too.
        var problem = launch.Failure ?? (launch.Found == progress ? null : $"found {launch.Found}");
        var done = (launch.Won, kept) switch
        {
            ("", null) => "started and kept",
            (_, null) => $"started, kept, then won: {launch.Won}",
            _ => $"started, then won: {launch.Won}; {kept}",
        };
        Console.WriteLine($"{what, -60} {problem ?? done}");
        return problem == null ? 0 : 1;
    }

    /// <summary>Launches a copy of the folder, served by what the harm starts; the copy goes afterwards.</summary>
    private Launch ServedCopyOf(string folder, Func<TemporaryFolder, IDisposable?> harm, string disk = "")
    {
        // Each case gets a fresh copy, because a launch writes to its folder and would carry one
        // harm into the next case.
        using var copy = new TemporaryFolder();
        // The folders are made separately because the loop over the files would miss the empty
        // ones.
        foreach (var inner in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(copy.PathOf(Path.GetRelativePath(folder, inner)));
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = copy.PathOf(Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(name)!);
            File.Copy(file, name);
        }
        // Held until the launch has returned, then disposed before the copy, since using
        // declarations end in reverse order. A harm that starts nothing returns null, which using
        // accepts.
        using var keptAlive = harm(copy);
        // With a disk named, the launched side stops after the found line, so no win may be asked
        // of it.
        return Launch.In(copy.Root, _seed, onlyLook: disk != "", disk);
    }

    /// <summary>Launches a copy of the folder, harmed first; the copy goes afterwards.</summary>
    private Launch CopyOf(string folder, Action<TemporaryFolder> harm, string disk = "") =>
        ServedCopyOf(
            folder,
            copy =>
            {
                harm(copy);
                return null;
            },
            disk
        );

    /// <summary>
    /// Flips bits in up to 24 bytes from a third of the way in and keeps the length: of 90 bytes,
    /// those at 30 to 53 change, and of 12, those at 4 to 11. Each touched byte does change, as the
    /// mask is not zero. It works on a clone, because the caller still needs the intact bytes.
    /// </summary>
    private static byte[] Garble(byte[] bytes)
    {
        var garbled = (byte[])bytes.Clone();
        for (var at = garbled.Length / 3; at < Math.Min(garbled.Length, garbled.Length / 3 + 24); at++)
            garbled[at] ^= 0x5A;
        return garbled;
    }

    /// <summary>
    /// The launched side: says what it found, plays one mission to its win, and quits as a player does. On a disk
    /// that takes no change it only says what it found.
    /// </summary>
    private static bool PlayOneMission(string dataFolder, int seed, string disk)
    {
        // An unknown name gives a default tuple whose Refusal is null, so the hook stays unset. It
        // is set before the game launches, so that start-up meets the refusals as well; reads
        // still pass.
        if (Disks.FirstOrDefault(each => each.Name == disk).Refusal is { } refusal)
            Files.BeforeOperation = (operation, _) =>
            {
                if (operation != FileOperation.Read)
                    throw refusal();
            };
        using var game = HeadlessGame.Launch(new HostOptions { DataFolder = dataFolder, Seed = (ulong)seed });
        // Printed before the child's first move, so it tells what start-up made of the harmed
        // folder and not what play added.
        Console.WriteLine(Found + SavedProgress.Now());
        if (disk != "")
            return true;
        var child = new Child(game, seed);
        // The win alone does not end the loop; the child goes on until the main menu has settled.
        // A logged error throws before the won line is printed, and the waiting side takes the
        // missing line as a failure.
        while (child.MissionsWon == 0 || Navigation.SettledView != GameConstants.MAIN_MENU_VIEW)
        {
            child.Advance();
            if (game.Errors is [var first, ..])
                throw new LoggedErrorException(first, game.Errors.Count);
        }
        Console.WriteLine(Won + SavedProgress.Now());
        return true;
    }

    private sealed class Launch
    {
        public string Found { get; private init; } = "";
        public string Won { get; private init; } = "";
        /// <summary>
        /// Null means that the launch did all that was asked of it; what it found is compared only
        /// in Verdict.
        /// </summary>
        public string? Failure { get; private set; }

        public static Launch In(string dataFolder, int seed, bool onlyLook = false, string disk = "")
        {
            // These words have to match what Run reads on the other side: the folder after
            // --look-in, then the seed and the disk.
            var run = OwnProcess.Run(
                MostForALaunch,
                line => onlyLook && line.StartsWith(DamageCommand.Found, StringComparison.Ordinal),
                "damage",
                LookIn,
                dataFolder,
                "--seed",
                seed.ToString(CultureInfo.InvariantCulture),
                Disk,
                disk
            );
            var launch = new Launch { Found = run.After(DamageCommand.Found), Won = run.After(DamageCommand.Won) };
            // For a launch that only looks, the found line settles it, and neither a timeout nor
            // the exit code counts after that. Without that line it is judged below like any other
            // launch.
            if (onlyLook && launch.Found != "")
                return launch;
            // Asked first, because a launch that ran out of time may lack the won line too and
            // would be reported by its exit code instead.
            if (run.TimedOut)
                launch.Failure = $"still going after {MostForALaunch.TotalMinutes} minutes";
            else if (run.ExitCode != 0 || launch.Won == "")
                launch.Failure = $"exit {run.ExitCode}: {run.Errors.Trim()}";
            return launch;
        }
    }

    /// <summary>One loopback host for every service, answering every request in one hostile way.</summary>
    private sealed class HostileServer : IDisposable
    {
        /// <summary>
        /// Answer and AnswerTime choose by these names, which also appear in the printed cases. A
        /// kind added here alone would be silent over HTTP, yet get one random reply over UDP.
        /// </summary>
        public static readonly ImmutableArray<string> Kinds = ["garbage", "wrong types", "endless", "silent"];

        /// <summary>
        /// Well-formed JSON, so that a parser accepts it and the trouble only comes when the values
        /// are read as their expected types.
        /// </summary>
        private const string WrongTypes = """
            {"Configurations":[1,2],"Version":{"a":true},"Apps":"none","Images":7,"Timestamp":"yesterday",
            "Country":12,"ab":null,"Data":[[[]]],"Hash":false,"Enabled":"yes","Url":0}
            """;

        private readonly LoopbackServer _web;
        /// <summary>
        /// Port 0 lets the system pick a free port, which Start then writes into the settings.
        /// </summary>
        private readonly UdpClient _time = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly CancellationTokenSource _stop = new();
        private int _datagrams;

        private HostileServer(string kind)
        {
            _web = LoopbackServer.Https(context => Answer(kind, context));
            _ = Task.Run(() => AnswerTime(kind));
        }

        /// <summary>
        /// Starts listening before it writes the settings, because they need the address and port
        /// in use. All the URL settings lead to the same server, and its certificate is set as
        /// trusted root so that the game gets past the TLS handshake to the hostile answer. The
        /// merge has to come before the launch that reads the folder.
        /// </summary>
        public static HostileServer Start(string kind, string dataFolder)
        {
            var server = new HostileServer(kind);
            using var key = RSA.Create(2048);
            var settings = UrlSettings.ToDictionary(name => name, object (_) => server._web.Url);
            settings[HostSetting.DataServerPublicKey.Name] = key.ToXmlString(includePrivateParameters: false);
            settings[HostSetting.TrustedRoot.Name] = LoopbackCertificate.Pem;
            settings[HostSetting.TimeServerHost.Name] = "127.0.0.1";
            settings[HostSetting.TimeServerPort.Name] = ((IPEndPoint)server._time.Client.LocalEndPoint!).Port;
            SettingsFile.Merge(dataFolder, settings);
            return server;
        }

        /// <summary>Those it was sent, by TCP and by UDP.</summary>
        public int Requests => _web.Requests.Count + _datagrams;

        /// <summary>
        /// Cancelling comes first, so that the time loop is told to stop before its socket closes
        /// under it; AnswerTime accepts either ending.
        /// </summary>
        public void Dispose()
        {
            _stop.Cancel();
            _time.Dispose();
            _web.Dispose();
        }

        private static async Task Answer(string kind, HttpContext context)
        {
            var aborted = context.RequestAborted;
            switch (kind)
            {
                case "garbage":
                    await context.Response.Body.WriteAsync(RandomNumberGenerator.GetBytes(4096), aborted);
                    break;
                case "wrong types":
                    context.Response.ContentType = "application/json";
                    await context.Response.WriteAsync(WrongTypes, aborted);
                    break;
                case "endless":
                    // Each chunk opens another object and array and closes neither, so the body
                    // only grows deeper. A chunk is 1020 bytes, sent at most about 200 times a
                    // second, until the client gives up.
                    var chunk = Encoding.UTF8.GetBytes("""{"Configurations":[""" + new string('7', 1000) + ",");
                    while (!aborted.IsCancellationRequested)
                    {
                        await context.Response.Body.WriteAsync(chunk, aborted);
                        await Task.Delay(5, aborted);
                    }
                    break;
                default:
                    // Sends neither status nor body, so the client waits until its own timeout or
                    // until the request is aborted.
                    await Task.Delay(Timeout.Infinite, aborted);
                    break;
            }
        }

        private async Task AnswerTime(string kind)
        {
            try
            {
                while (!_stop.IsCancellationRequested)
                {
                    var request = await _time.ReceiveAsync(_stop.Token);
                    // The count is raised on the loop's thread and read from another through
                    // Requests, and it includes datagrams that get no reply.
                    Interlocked.Increment(ref _datagrams);
                    var replies = kind switch
                    {
                        "silent" => 0,
                        "endless" => 100,
                        _ => 1,
                    };
                    // The wrong types kind gets 48 zero bytes and the others random ones. An
                    // endless server sends the same reply 100 times for one request, so late
                    // duplicates are tested too.
                    var reply = kind == "wrong types" ? new byte[48] : RandomNumberGenerator.GetBytes(48);
                    for (var sent = 0; sent < replies; sent++)
                        await _time.SendAsync(reply, request.RemoteEndPoint, _stop.Token);
                }
            }
            catch (Exception error)
                when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Stopped.
            }
        }
    }
}
