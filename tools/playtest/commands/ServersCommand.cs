using System.Runtime.InteropServices;

namespace Tumblix.Playtest;

/// <summary>Runs the sample servers, the network's among them, until interrupted, with a data folder's settings pointing at them.</summary>
internal static class ServersCommand
{
    /// <summary>Each is started with the data folder.</summary>
    private static readonly (string Name, Func<string, ISampleServer> Start)[] Servers =
    [
        ("network", _ => s_network = new SampleNetwork()),
        ("data", StartDataServer),
        ("analytics", _ => StartAnalyticsServer()),
        ("account", _ => new SampleAccountServer()),
        ("time", _ => new SampleTimeServer()),
    ];

    private static SampleNetwork? s_network;

    public static bool Run(Arguments arguments)
    {
        var folder = Path.GetFullPath(arguments.Word(0, "The data folder"));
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
            WaitForInterruption();
            Console.WriteLine($"{running.Count} stopped");
            return true;
        }
        finally
        {
            running.ForEach(server => server.Dispose());
        }
    }

    private static SampleDataServer StartDataServer(string folder)
    {
        // The network's documents first, so that a folder of one's own can replace any of them.
        var server = new SampleDataServer { Country = SampleNetwork.Country };
        foreach (var (key, text) in s_network?.Documents ?? [])
            server.Documents[key] = text;
        server.AddDocumentsFrom(Path.Combine(folder, "served"));
        return server;
    }

    private static SampleAnalyticsServer StartAnalyticsServer()
    {
        var server = new SampleAnalyticsServer();
        server.Received += message =>
            Console.WriteLine($"{message.Kind, -12}{message.Name} {string.Join(' ', message.Properties ?? [])}");
        return server;
    }

    private static void WaitForInterruption()
    {
        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
