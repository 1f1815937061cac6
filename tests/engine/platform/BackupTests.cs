/*
 * Makes writes fail as on a full disk while a backup and a preference are saved, then lets them
 * through again. The backup is not saved a second time: its text must reach the disk with the next
 * flush of the preferences that succeeds.
 */
using Engine.Platform;

namespace Engine.Tests;

public sealed class BackupTests
{
    [Fact]
    public void A_backup_that_the_disk_refused_is_written_with_the_next_preferences_that_reach_it()
    {
        using var host = new HeadlessHost();
        var backup = DataFolder.PathOf("backup.json");
        Files.BeforeOperation = (operation, path) =>
        {
            if (operation == FileOperation.Write)
                throw new IOException("No space left on device", 28);
        };
        Plugins.Backup.Save("telemetry", "kept");
        Preferences.Set("stars", 3);
        Assert.False(Preferences.Flush());
        host.TakeErrors();

        Files.BeforeOperation = null;
        Preferences.Set("stars", 4);
        Assert.True(Preferences.Flush());

        Assert.Contains("kept", File.ReadAllText(backup), StringComparison.Ordinal);
    }
}
