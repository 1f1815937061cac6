namespace Engine;

/// <summary>The surroundings keep the application from starting. The message is one line meant for its owner.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
