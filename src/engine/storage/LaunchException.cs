namespace Engine;

/// <summary>The surroundings keep the application from starting. The message is one line meant for its owner.</summary>
public class LaunchException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Another launch holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : LaunchException($"The game is already running on the data folder {folder}.", cause)
{
    public string Folder { get; } = folder;
}
