/*
 * Passes the encryption setting to AchievementManager before reading Instance, so the setting is
 * in place if that read creates the manager, and then reports success.
 */
using Kelzo.Initialization;

namespace Kelzo.Achievements.Initialization;

/// <summary>Loads the catalogue of achievements and their saved states.</summary>
public class AchievementsInitializer : ModuleInitializer<AchievementsSettings>
{
    protected override void InitializeModule()
    {
        AchievementManager.UseEncryptionSaving = Settings.IsEncryptionEnabled;
        _ = AchievementManager.Instance;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !AchievementManager.IsInstanceNull;
}
