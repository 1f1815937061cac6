using Kelzo.Initialization;

namespace Kelzo.Achievements.Initialization;

public class AchievementsSettings : ModuleSettings
{
    /// <summary>Keeps the achievements' states among the save manager's secure keys.</summary>
    public bool IsEncryptionEnabled { get; internal set; } = true;
}
