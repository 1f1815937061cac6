using System.Diagnostics;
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
/// cut, garbled, emptied or missing, and with every host answering garbage, the wrong types, a body without end or
/// nothing at all. Each launch must start, find the progress that the intact files and backups hold, and win one more
/// mission.
/// </summary>
internal static class DamageCommand
{
    private const string LookIn = "--look-in";
    private const string Found = "found ";
    private const string Won = "won ";

    private static readonly TimeSpan MostForALaunch = TimeSpan.FromMinutes(4);

    private static readonly (string Name, Func<byte[], byte[]> Harm)[] Damages =
    [
        ("cut", bytes => bytes[..(bytes.Length / 2)]),
        ("garbled", Garble),
        ("emptied", _ => []),
    ];

    /// <summary>The settings of every service the game can reach, each a URL or a host.</summary>
    private static readonly string[] UrlSettings =
    [
        HostSetting.DataServerUrl.Name,
        HostSetting.NetworkContentUrl.Name,
        HostSetting.NetworkApiUrl.Name,
        HostSetting.ContentHost.Name,
        HostSetting.CloudSaveUrl.Name,
        HostSetting.AnalyticsUrl.Name,
    ];

    private static int s_seed;

    public static bool Run(Arguments arguments)
    {
        var seed = s_seed = arguments.Number("--seed", 1);
        if (arguments.Flag(LookIn))
            return PlayOneMission(arguments.Text(LookIn, ""), seed);

        using var played = new TemporaryFolder();
        // Twice, so that every file and its backup have been written over at least once.
        for (var win = 0; win < 2; win++)
            if (Launch.In(played.Root, seed) is { Failure: { } failure })
            {
                Console.Error.WriteLine($"The intact folder: {failure}");
                return false;
            }
        var progress = Launch.In(played.Root, seed, onlyLook: true).Found;
        Console.WriteLine($"The intact folder holds {progress}");

        var failed = 0;
        foreach (var file in Directory.GetFiles(played.Root, "*", SearchOption.AllDirectories).Order())
        {
            var name = Path.GetRelativePath(played.Root, file);
            var intact = File.ReadAllBytes(file);
            foreach (var (damage, harm) in Damages)
            {
                var harmed = harm(intact);
                if (harmed.AsSpan().SequenceEqual(intact))
                    continue;
                failed += Verdict(
                    $"{name} {damage}",
                    CopyOf(played.Root, copy => File.WriteAllBytes(copy.PathOf(name), harmed)),
                    progress
                );
            }
            failed += Verdict($"{name} missing", CopyOf(played.Root, copy => File.Delete(copy.PathOf(name))), progress);
        }

        foreach (var hostile in HostileServer.Kinds)
        {
            HostileServer? server = null;
            var launch = ServedCopyOf(played.Root, copy => server = HostileServer.Start(hostile, copy.Root));
            failed += Verdict($"hosts: {hostile}, {server!.Requests} requests", launch, progress);
        }

        Console.WriteLine(failed == 0 ? "Every launch started and kept the progress." : $"{failed} launches failed.");
        return failed == 0;
    }

    private static int Verdict(string what, Launch launch, string progress)
    {
        var problem = launch.Failure ?? (launch.Found == progress ? null : $"found {launch.Found}");
        Console.WriteLine($"{what, -48} {problem ?? $"kept, then won: {launch.Won}"}");
        return problem == null ? 0 : 1;
    }

    /// <summary>Launches a copy of the folder, served by what the harm starts; the copy goes afterwards.</summary>
    private static Launch ServedCopyOf(string folder, Func<TemporaryFolder, IDisposable?> harm)
    {
        using var copy = new TemporaryFolder();
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = copy.PathOf(Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(name)!);
            File.Copy(file, name);
        }
        using var keptAlive = harm(copy);
        return Launch.In(copy.Root, s_seed);
    }

    /// <summary>Launches a copy of the folder, harmed first; the copy goes afterwards.</summary>
    private static Launch CopyOf(string folder, Action<TemporaryFolder> harm) =>
        ServedCopyOf(
            folder,
            copy =>
            {
                harm(copy);
                return null;
            }
        );

    private static byte[] Garble(byte[] bytes)
    {
        var garbled = (byte[])bytes.Clone();
        for (var at = garbled.Length / 3; at < Math.Min(garbled.Length, garbled.Length / 3 + 24); at++)
            garbled[at] ^= 0x5A;
        return garbled;
    }

    /// <summary>The launched side: says what it found, plays one mission to its win, and quits as a player does.</summary>
    private static bool PlayOneMission(string dataFolder, int seed)
    {
        using var game = HeadlessGame.Launch(new HostOptions { DataFolder = dataFolder, Seed = (ulong)seed });
        Console.WriteLine(Found + SavedProgress.Now());
        var child = new Child(game, seed);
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
        public string Found { get; private set; } = "";
        public string Won { get; private set; } = "";
        public string? Failure { get; private set; }

        public static Launch In(string dataFolder, int seed, bool onlyLook = false)
        {
            var launch = new Launch();
            using var process = OwnProcess.OnFolder("damage", LookIn, dataFolder, seed);
            var errors = process.StandardError.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            while (ReadLine(process, MostForALaunch - clock.Elapsed) is { } line)
            {
                if (line.StartsWith(DamageCommand.Found, StringComparison.Ordinal))
                {
                    launch.Found = line[DamageCommand.Found.Length..];
                    if (onlyLook)
                        break;
                }
                else if (line.StartsWith(DamageCommand.Won, StringComparison.Ordinal))
                    launch.Won = line[DamageCommand.Won.Length..];
            }
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            if (onlyLook && launch.Found != "")
                return launch;
            if (clock.Elapsed >= MostForALaunch)
                launch.Failure = $"still going after {MostForALaunch.TotalMinutes} minutes";
            else if (process.ExitCode != 0 || launch.Won == "")
                launch.Failure = $"exit {process.ExitCode}: {errors.Result.Trim()}";
            return launch;
        }

        private static string? ReadLine(Process process, TimeSpan patience)
        {
            var line = process.StandardOutput.ReadLineAsync();
            return patience > TimeSpan.Zero && line.Wait(patience) ? line.Result : null;
        }
    }

    /// <summary>One loopback host for every service, answering every request in one hostile way.</summary>
    private sealed class HostileServer : IDisposable
    {
        public static readonly string[] Kinds = ["garbage", "wrong types", "endless", "silent"];

        private const string WrongTypes = """
            {"Configurations":[1,2],"Version":{"a":true},"Apps":"none","Images":7,"Timestamp":"yesterday",
            "Country":12,"ab":null,"Data":[[[]]],"Hash":false,"Enabled":"yes","Url":0}
            """;

        private readonly LoopbackServer _web;
        private readonly UdpClient _time = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly CancellationTokenSource _stop = new();
        private int _datagrams;

        private HostileServer(string kind)
        {
            _web = LoopbackServer.Https(context => Answer(kind, context));
            _ = Task.Run(() => AnswerTime(kind));
        }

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
                    var chunk = Encoding.UTF8.GetBytes("""{"Configurations":[""" + new string('7', 1000) + ",");
                    while (!aborted.IsCancellationRequested)
                    {
                        await context.Response.Body.WriteAsync(chunk, aborted);
                        await Task.Delay(5, aborted);
                    }
                    break;
                default:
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
                    Interlocked.Increment(ref _datagrams);
                    var replies = kind switch
                    {
                        "silent" => 0,
                        "endless" => 100,
                        _ => 1,
                    };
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
