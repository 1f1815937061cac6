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
        catch (DataFolderInUseException error) when (FrontRequest.Send(error.Folder))
        {
            Console.WriteLine("The game is already running, and its window is brought to the front.");
            return 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
