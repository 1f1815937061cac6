using Kelzo.Audio;
using Kelzo.Flow;

namespace Tumblix.Scenes;

/// <summary>
/// The launch's managers, as the builders hand them to the components that use them; nothing else in the scenes looks
/// one up. A scene or template is built once start-up has made them, so these are the launch's own for as long as it
/// runs.
/// </summary>
internal static class Managers
{
    public static AudioManager Audio => AudioManager.Instance;
    public static FlowManager Flow => FlowManager.Instance;

    /// <summary>The flags of what the child sees for the first time.</summary>
    public static FTUXSaveManager FTUX => FTUXSaveManager.Instance;

    /// <summary>What the child has won and holds, which the game's start-up makes.</summary>
    public static GameProgressTracker GameProgress => GameProgressTracker.Instance;
}
