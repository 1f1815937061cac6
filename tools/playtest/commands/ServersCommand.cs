using System.Runtime.InteropServices;
using System.Threading;

namespace Tumblix.Playtest;

/// <summary>
/// Runs the sample servers, the network's among them, until interrupted, with a data folder's settings pointing at them.
/// It prints each request that reaches them as it arrives, so that what a game asked for, and when, can be read afterwards.
/// With --tester the folder's game also uses an account that lets it into the testers' dashboard.
/// </summary>
internal sealed class ServersCommand
{
    private static readonly TimeSpan LogInterval = TimeSpan.FromMilliseconds(100);

    private readonly bool _isTester;
    private SampleNetwork? _network;

    private ServersCommand(bool isTester) => _isTester = isTester;

    /// <summary>Each is started with the data folder.</summary>
    private (string Name, Func<string, ISampleServer> Start)[] Servers =>
        [
            ("network", _ => _network = new SampleNetwork()),
            ("data", StartDataServer),
            ("analytics", _ => StartAnalyticsServer()),
            ("account", StartAccountServer),
            ("time", _ => new SampleTimeServer()),
        ];

    public static bool Run(Arguments arguments)
    {
        var folder = Path.GetFullPath(arguments.Word(0, "The data folder"));
        return new ServersCommand(arguments.Flag("--tester")).Serve(folder);
    }

    private bool Serve(string folder)
    {
        var running = new List<ISampleServer>();
        try
        {
            foreach (var (name, start) in Servers)
            {
                var server = start(folder);
                running.Add(server);
                SettingsFile.Merge(folder, server.Settings);
                Console.WriteLine($"{name, -12}{server.Url}");
            }

            Console.WriteLine($"Wrote {Path.Combine(folder, HostSettings.FileName)}. Press Ctrl+C to stop.");
            WaitForInterruption(new RequestLog(RequestsOf(running)));
            Console.WriteLine($"{running.Count} stopped");
            return true;
        }
        finally
        {
            running.ForEach(server => server.Dispose());
        }
    }

    private SampleDataServer StartDataServer(string folder)
    {
        // The network's documents first, so that a folder of one's own can replace any of them.
        var server = new SampleDataServer { Country = SampleNetwork.Country };
        foreach (var (key, text) in _network?.Documents ?? [])
            server.Documents[key] = text;
        if (_isTester)
            TesterAccount.Serve(server);
        server.AddDocumentsFrom(Path.Combine(folder, "served"));
        return server;
    }

    private SampleAccountServer StartAccountServer(string folder)
    {
        var server = new SampleAccountServer();
        if (_isTester)
        {
            TesterAccount.Prepare(folder, server);
            Console.WriteLine(
                $"The game in {folder} uses the account \"{TesterAccount.Id}\", which opens the dashboard."
            );
        }
        return server;
    }

    private static SampleAnalyticsServer StartAnalyticsServer()
    {
        var server = new SampleAnalyticsServer();
        server.Received += message =>
            Console.WriteLine(
                $"{message.Time:HH:mm:ss.fff} {message.Kind, -8}{message.Name} {string.Join(' ', message.Properties ?? [])}"
            );
        return server;
    }

    /// <summary>The HTTP servers among them, by the names that the log gives them.</summary>
    private static List<(string Name, Func<IReadOnlyList<ReceivedRequest>> Requests)> RequestsOf(
        List<ISampleServer> running
    )
    {
        var sources = new List<(string, Func<IReadOnlyList<ReceivedRequest>>)>();
        foreach (var server in running)
        {
            switch (server)
            {
                case SampleNetwork network:
                    sources.Add(("files", () => network.Files.Requests));
                    sources.Add(("store", () => network.StoreRequests));
                    break;
                case SampleDataServer data:
                    sources.Add(("data", () => data.Requests));
                    break;
                case SampleAccountServer account:
                    sources.Add(("account", () => account.Requests));
                    break;
            }
        }
        return sources;
    }

    private static void WaitForInterruption(RequestLog log)
    {
        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        while (!interrupted.Wait(LogInterval))
            log.PrintNew();
        log.PrintNew();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted.Set();
        }
    }

    /// <summary>Prints the requests that came since the last look, in the order and with the time of their arrival.</summary>
    private sealed class RequestLog(List<(string Name, Func<IReadOnlyList<ReceivedRequest>> Requests)> sources)
    {
        private readonly int[] _printed = new int[sources.Count];

        public void PrintNew()
        {
            var arrivals = new List<(string Name, ReceivedRequest Request)>();
            for (var i = 0; i < sources.Count; i++)
            {
                var requests = sources[i].Requests();
                for (; _printed[i] < requests.Count; _printed[i]++)
                    arrivals.Add((sources[i].Name, requests[_printed[i]]));
            }

            foreach (var (name, request) in arrivals.OrderBy(arrival => arrival.Request.Arrived))
                Console.WriteLine($"{request.Arrived:HH:mm:ss.fff} {name, -8}{request.Method} {request.Target}");
        }
    }
}
