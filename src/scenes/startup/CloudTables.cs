using Kelzo.KelzoNetwork.Data;
using Kelzo.Saving;
using Kelzo.Saving.Cloud;

namespace Tumblix.Scenes;

/// <summary>The saved values that follow a player to another device, where cloud saving is switched on.</summary>
internal static class CloudTables
{
    public static CloudKeys Keys() =>
        new()
        {
            Keys =
            [
                new()
                {
                    TableName = "Tumblix",
                    SaveKeys =
                    [
                        // Not encrypted: it would move to the signed file, and be gone with the module switched off.
                        // The game writes it as it starts, so it must not cancel the first read, which brings it.
                        new(DataManager.DataSaveKey, KeyValueType.String) { CancelRead = false },
                        new(KelzoNetworkUser.SaveKey, KeyValueType.String) { CancelRead = false },
                        Switch(FTUXSaveManager.TUTORIAL_FTUX_KEY),
                        Switch(FTUXSaveManager.HAS_PREVIOUSLY_COMPLETED_TUTORIAL_KEY),
                        Switch(FTUXSaveManager.CHARACTER_SELECT_FTUX_KEY),
                        Switch(FTUXSaveManager.FLIMP_UPGRADE_FTUX_KEY),
                        Switch(FTUXSaveManager.GAME_COMPLETED_KEY),
                        Switch(FTUXSaveManager.HAS_COMPLETED_WISPRA_HINT_KEY),
                    ],
                },
            ],
        };

    // A switch that is written early must not cancel the first read, which brings the progress.
    private static KeyValue Switch(string key) => new(key, KeyValueType.Int) { CancelRead = false };
}
