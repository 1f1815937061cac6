using System.Runtime.CompilerServices;
using Tumblix.Scenes;

namespace Tumblix.Desktop;

internal static class Program
{
    private static int Main()
    {
        // Before the game's own assemblies load, which the runtime opens as files and keeps open.
        if (OpenFileLimit.Report() || LinuxLibraries.Report())
            return 1;
        return Play();
    }

    // Apart from the checks, for compiling a method loads the assemblies that it names.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Play()
    {
        try
        {
            using var host = new DesktopHost();
            host.Run(GameCatalog.Create());
            return 0;
        }
        catch (LinuxLibraries.MissingException)
        {
            return 1;
        }
        catch (LaunchException error) when (error.AlreadyRunning && FrontRequest.Send(DataFolder.Root))
        {
            Console.WriteLine($"{AppInfo.Name} is already running, and its window is brought to the front.");
            return 0;
        }
        catch (LaunchException error)
        {
            // Also when the running game did not come forward: then nothing else tells a player why none opened.
            Log.Error(error.Message);
            Console.Error.WriteLine(error.Message);
            SystemMessage.ShowProblem(error.Message);
            return 1;
        }
    }
}
