/*
 * Checks what preferences leave on disk after a quit, a crash, damage to the file or a failing
 * disk. Most tests work on a temporary folder: one launch inside Apart.Run changes values, the
 * test may then spoil the files, and a later launch reads what survived. Failures of the disk come
 * from Files.BeforeOperation, a hook that throws before the chosen operation. The file carries a
 * checksum of its values and has a previous copy beside it, which serves when the file itself is
 * damaged.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Tests;

public sealed class PreferencesTests
{
    /// <summary>
    /// An expected 0 means that nothing was saved, as GetInt gives 0 for a key that is missing.
    /// </summary>
    [Theory]
    [InlineData("quit", 7)]
    [InlineData("pause, then power cut", 7)]
    [InlineData("a second, then power cut", 7)]
    [InlineData("power cut", 0)]
    public void A_change_is_on_disk_after_a_second_a_pause_or_a_quit(string ending, int expected)
    {
        using var folder = new TemporaryFolder();
        var root = folder.Root;
        Apart.Run(() =>
        {
            // Not held by a using, because disposing a host saves what is pending, as SaveTwice
            // relies on, and would hide a lost change.
            var host = Launch(root);
            Preferences.Set("coins", 7);
            if (ending == "quit")
                App.ShutDown();
            else if (ending.StartsWith("pause", StringComparison.Ordinal))
                App.SetPaused(true);
            else if (ending.StartsWith("a second", StringComparison.Ordinal))
                host.Run(1);
            // Kill follows whichever ending was chosen, so a 7 on disk can only come from the step
            // before it.
            host.Kill();
        });

        Assert.Equal(expected, ReadCoins(root));
    }

    [Fact]
    public void Values_keep_their_type_and_the_device_id_outlives_both_a_clear_and_damage()
    {
        using var folder = new TemporaryFolder();
        var (root, id) = (folder.Root, "");
        Apart.Run(() =>
        {
            using var host = Launch(root);
            // Read before the clear, so that the later launch compares against an id that Clear
            // had the chance to remove.
            id = DeviceId.Value;
            Preferences.Clear();
            Preferences.Set("whole", 3);
            // JSON has no number for infinity, and the text below holds a quote, a zero character
            // and a line break, so both need special care to come back unchanged.
            Preferences.Set("real", float.PositiveInfinity);
            Preferences.Set("text", "\"旅\"\0\n");
        });
        // The id must now come from somewhere other than the text of this file.
        File.WriteAllText(folder.PathOf("device-id"), "garbled");

        Apart.Run(() =>
        {
            using var host = Launch(root);
            Assert.Equal(id, DeviceId.Value);
            // The key holds an int, so GetFloat returns the given fallback, -1, rather than
            // converting the 3.
            Assert.Equal((3, -1f), (Preferences.GetInt("whole"), Preferences.GetFloat("whole", -1)));
            Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("real"));
            Assert.Equal("\"旅\"\0\n", Preferences.GetString("text"));
        });
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("emptied")]
    [InlineData("one digit changed")]
    [InlineData("other JSON")]
    [InlineData("a key twice")]
    public void A_damaged_file_is_set_aside_and_the_previous_copy_serves(string damage)
    {
        using var folder = new TemporaryFolder();
        var (root, file) = (folder.Root, folder.PathOf("preferences.json"));
        SaveTwice(root);
        var text = File.ReadAllText(file);
        // The changed digit leaves valid JSON, which the checksum gives away. The doubled key
        // comes with a matching checksum, so it has to be caught by another check. The Replace
        // depends on the exact spacing of the saved text; without a match the file would stay
        // whole.
        var damaged = damage switch
        {
            "cut" => text[..(text.Length / 2)],
            "emptied" => "",
            "one digit changed" => text.Replace("\"int\": 2", "\"int\": 9", StringComparison.Ordinal),
            "a key twice" => TwiceWithItsChecksum(text),
            _ => "[1]",
        };
        File.WriteAllText(file, damaged);

        // The first read meets the damage and falls back to the previous copy, which holds 1. The
        // second shows that the recovered value lasts into another launch.
        Assert.Equal(1, ReadCoins(root));
        Assert.Equal(1, ReadCoins(root));
        Assert.Equal(damaged, File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void Damaged_copies_are_named_as_they_were_kept_beside_those_set_aside_before()
    {
        using var folder = new TemporaryFolder();
        var (root, file) = (folder.Root, folder.PathOf("preferences.json"));
        SaveTwice(root);
        // With this name taken, the next damaged file must go to ".damaged2" and leave the older
        // copy as it is.
        File.WriteAllText(file + ".damaged", "older");
        File.WriteAllText(file, "cut");
        File.WriteAllText(file + ".previous", "garbled");

        Apart.Run(() =>
        {
            using var host = Launch(root);
            Assert.Equal(
                [
                    new("preferences.json", "preferences.json.damaged2"),
                    new("preferences.json.previous", "preferences.json.previous.damaged"),
                ],
                Preferences.Damaged
            );
        });
        Assert.Equal(
            ("older", "cut", "garbled"),
            (
                File.ReadAllText(file + ".damaged"),
                File.ReadAllText(file + ".damaged2"),
                File.ReadAllText(file + ".previous.damaged")
            )
        );
    }

    [Fact]
    public void A_damaged_file_that_the_disk_would_not_rename_is_set_aside_before_a_write_takes_its_place()
    {
        using var folder = new TemporaryFolder();
        var (root, file) = (folder.Root, folder.PathOf("preferences.json"));
        SaveTwice(root);
        File.WriteAllText(file, "cut");

        Apart.Run(() =>
        {
            // A folder that takes no new names: the damaged file stays, and so does the copy before it.
            var renames = false;
            // The pattern covers both Move and Write, and the condition on renames applies to the
            // two together, so setting the flag lets both through again.
            Files.BeforeOperation = (operation, _) =>
            {
                if (operation is FileOperation.Move or FileOperation.Write && !renames)
                    throw new UnauthorizedAccessException("Access to the path is denied.");
            };
            DataFolder.Open(root);
            // The null says that the damaged file was found but has no copy under another name
            // yet.
            Assert.Equal([new DamagedCopy("preferences.json", null)], Preferences.Damaged);
            Assert.Equal((1, "cut"), (Preferences.GetInt("coins"), File.ReadAllText(file)));

            renames = true;
            // The first flush has to move the damaged file away before writing. The second flush
            // must not do so again, or ".damaged" would hold a good file in place of "cut".
            Preferences.Set("coins", 3);
            Assert.True(Preferences.Flush());
            Preferences.Set("coins", 4);
            Assert.True(Preferences.Flush());
            Assert.Equal("cut", File.ReadAllText(file + ".damaged"));
            Assert.Equal([new DamagedCopy("preferences.json", "preferences.json.damaged")], Preferences.Damaged);
            // The folder was opened here without a host, so nothing else in this run releases it.
            DataFolder.Release();
        });
        Assert.Equal(4, ReadCoins(root));
    }

    // Its values name the coins twice, and its checksum matches them.
    private static string TwiceWithItsChecksum(string text)
    {
        // The raw text keeps its white space, which matters because the checksum is taken over the
        // exact characters.
        var values = JsonElement.Parse(text).GetProperty("values").GetRawText();
        // The slice drops the opening brace of the old values, since the new text brings its own.
        // The result names the coins first with 7 and then with the saved 2.
        var body = "{\n\"coins\": { \"int\": 7 }," + values[1..];
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
        return $"{{\n\"checksum\": \"{checksum}\",\n\"values\": {body}\n}}\n";
    }

    [Theory]
    [InlineData(FileOperation.Write)]
    [InlineData(FileOperation.Flush)]
    [InlineData(FileOperation.Move)]
    public void A_failing_disk_keeps_the_old_file_is_reported_once_and_is_tried_again(FileOperation failing)
    {
        using var host = new HeadlessHost();
        // Reads the file itself, so the assertions see what is on disk and not the values that
        // Preferences holds in memory.
        var file = new PreferenceFile(DataFolder.PathOf("preferences.json"));
        Preferences.Set("coins", 1);
        host.Run(1);

        Files.BeforeOperation = (operation, _) =>
        {
            if (operation == failing)
                throw new IOException("No space left");
        };
        // Five seconds leave time for several attempts, yet one error may be reported. Whichever
        // operation fails, the file must still hold the 1.
        Preferences.Set("coins", 2);
        host.Run(5);
        Assert.Single(host.TakeErrors());
        Assert.Equal(1, file.Read()["coins"]);

        // Nothing is set again here, so the 2 can reach the disk only if the refused change was
        // kept for another attempt.
        Files.BeforeOperation = null;
        host.Run(1);
        Assert.Equal(2, file.Read()["coins"]);
    }

    [Fact]
    public void A_flush_that_falls_due_is_written_off_the_frame_and_a_pause_waits_for_it_as_for_what_the_disk_refused()
    {
        using var host = new HeadlessHost();
        // Has a write that falls due run on a worker thread, which the thread ids gathered below
        // confirm.
        Preferences.WritesAside = true;
        // The hook runs on the worker as well as on the test's thread, hence a queue that takes
        // entries from both.
        var (refuses, writers) = (true, new System.Collections.Concurrent.ConcurrentQueue<int>());
        Files.BeforeOperation = (operation, _) =>
        {
            if (operation != FileOperation.Write)
                return;
            writers.Enqueue(Environment.CurrentManagedThreadId);
            if (refuses)
                throw new IOException("No space left");
        };
        Preferences.Set("coins", 2);
        Engine.Platform.Plugins.Backup.Save("telemetry", "kept");
        host.Run(1);

        // The flush waits for the write that a worker took, which the disk refused, and tries again at once.
        Assert.False(Preferences.Flush());
        Assert.Single(host.TakeErrors());
        // The head of the queue is the earliest attempt, the one that fell due during the run;
        // later entries may come from the flush on this thread.
        Assert.True(writers.TryPeek(out var first) && first != Environment.CurrentManagedThreadId);

        refuses = false;
        Preferences.Set("coins", 3);
        host.Run(1);
        // The worker may still be writing at this point. The files are read straight afterwards,
        // so the pause must return only when both the preferences and the backup are written.
        App.SetPaused(true);
        Assert.Equal(3, new PreferenceFile(DataFolder.PathOf("preferences.json")).Read()["coins"]);
        Assert.Contains("kept", File.ReadAllText(DataFolder.PathOf("backup.json")), StringComparison.Ordinal);
    }

    private static HeadlessHost Launch(string root) => new(options: new() { DataFolder = root });

    // A launch that saves 1 coin and then 2, so that the folder holds the file and its previous copy.
    private static void SaveTwice(string root) =>
        Apart.Run(() =>
        {
            using var host = Launch(root);
            Preferences.Set("coins", 1);
            Preferences.Flush();
            // Left without a flush: disposing the host writes it, and the file with 1 becomes the
            // previous copy.
            Preferences.Set("coins", 2);
        });

    private static int ReadCoins(string root)
    {
        // Starts at -1 to tell a launch that never read the value from a missing key, which gives
        // 0.
        var coins = -1;
        Apart.Run(() =>
        {
            using var host = Launch(root);
            coins = Preferences.GetInt("coins");
        });
        return coins;
    }
}
