using Tumblix.Scenes;

namespace Tumblix.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            using var host = new DesktopHost();
            host.Run(GameCatalog.Create());
            return 0;
        }
        catch (LaunchException error)
        {
            Log.Error(error.Message);
            Console.Error.WriteLine(error.Message);
            if (!error.AlreadyRunning)
                SystemMessage.ShowProblem(error.Message);
            return 1;
        }
    }
}
