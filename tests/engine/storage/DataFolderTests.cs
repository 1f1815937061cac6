/*
 * Opens data folders that are malformed, in use, read-only, full or damaged and checks what a
 * launch makes of them, then how the log copes with its size limit and a full disk. Each test has
 * a temporary folder of its own and often puts several launches on it, one after another, because
 * a folder serves one launch at a time. Disk failures are simulated by Files.BeforeOperation,
 * which runs ahead of a file operation and can throw.
 */
namespace Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// Builds a hook that fails as the named disk would. Reads pass on both; "full" refuses writes
    /// and flushes, while "read-only" refuses whatever is not a read.
    /// </summary>
    private static Action<FileOperation, string> Refusing(string disk) =>
        (operation, _) =>
        {
            if (operation == FileOperation.Read)
                return;
            // The "or" belongs to the pattern, so the test for a full disk covers Write and Flush
            // alike.
            if (disk == "full" && operation is FileOperation.Write or FileOperation.Flush)
                throw new IOException("No space left on device", 28);
            if (disk == "read-only")
                throw new UnauthorizedAccessException("Permission denied");
        };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("{\n\"Key\": \"secret\" oops }", "Line 2 of the settings file")]
    [InlineData("{\n\"Key\": \"secret\",\n\n\"Other\" 4 }", "Line 4 of the settings file")]
    [InlineData("{\n\"Key\": \"secret\"\n\n  \"Other\": 4 }", "Line 4, or the end of line 2, of the settings file")]
    [InlineData("[\"secret\"]", "must hold its settings between { and }")]
    public void Malformed_settings_stop_the_launch_with_one_line_and_stay_as_they_are(string settings, string complaint)
    {
        File.WriteAllText(_folder.PathOf("settings.json"), settings);

        var line = Assert.Throws<LaunchException>(() => DataFolder.Open(_folder.Root)).Message;

        Assert.Contains(complaint, line, StringComparison.Ordinal);
        // The complaint must not quote the settings, which may hold secrets, and must fit on one
        // line.
        Assert.DoesNotMatch("secret|\n", line);
        Assert.Equal(settings, File.ReadAllText(_folder.PathOf("settings.json")));
    }

    [Fact]
    public void A_second_launch_is_refused_until_the_first_has_ended()
    {
        var root = _folder.Root;
        DataFolder.Open(root);
        // Apart.Run gives its body launch state of its own, so this counts as a second launch
        // while the first still holds the folder.
        Apart.Run(() => Assert.True(Assert.Throws<LaunchException>(() => DataFolder.Open(root)).AlreadyRunning));

        DataFolder.Release();
        Apart.Run(() => new HeadlessHost(options: new() { DataFolder = root }).Dispose());
    }

    [Theory]
    [InlineData("read-only", "may not write in its folder")]
    [InlineData("full", "The disk is full")]
    public void A_folder_that_takes_no_new_files_stops_a_first_launch_and_opens_with_the_progress(
        string disk,
        string reason
    )
    {
        var root = _folder.Root;
        // The folder holds no progress yet, so a disk that takes nothing must stop the launch with
        // a reason.
        Apart.Run(() =>
        {
            Files.BeforeOperation = Refusing(disk);
            var refusal = Assert.Throws<LaunchException>(() => DataFolder.Open(root));
            Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
            Assert.False(refusal.AlreadyRunning);
        });
        // This launch has a working disk. Its 7 stars are saved without an explicit flush, when
        // the host is disposed of.
        Apart.Run(() =>
        {
            using var host = new HeadlessHost(options: new() { DataFolder = root });
            Preferences.Set("stars", 7);
        });
        // Leaves the next launch something to create. It must open all the same, since there is
        // progress to read.
        Directory.Delete(_folder.PathOf("cache"), recursive: true);

        Apart.Run(() =>
        {
            Files.BeforeOperation = Refusing(disk);
            DataFolder.Open(root);
            Assert.Equal(7, Preferences.GetInt("stars"));
            Preferences.Set("stars", 8);
            // A refused write is reported as false and does not throw, so the game can go on.
            Assert.False(Preferences.Flush());
            DataFolder.Release();
        });
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("preferences.json.previous")]
    [InlineData("device-id")]
    [InlineData("device-id.spare")]
    [InlineData("log.txt")]
    [InlineData("lock")]
    [InlineData("cache")]
    public void An_odd_entry_where_a_file_or_folder_belongs_is_set_aside_and_the_intact_copy_serves(string name)
    {
        var (root, id) = (_folder.Root, "");
        Apart.Run(() =>
        {
            using var host = new HeadlessHost(options: new() { DataFolder = root });
            id = DeviceId.Value;
            Preferences.Set("stars", 7);
            // The flush writes 7 stars, and disposing of the host writes again for the hearts. The
            // current file and the previous copy then both hold 7, so either can serve when the
            // other is replaced.
            Preferences.Flush();
            Preferences.Set("hearts", 3);
        });
        var odd = _folder.PathOf(name);
        // Puts the opposite kind of entry in place: the cache folder becomes a file, and a file
        // becomes a folder with something in it.
        if (Directory.Exists(odd))
        {
            Directory.Delete(odd);
            File.WriteAllText(odd, "not a folder");
        }
        else
        {
            File.Delete(odd);
            Directory.CreateDirectory(Path.Combine(odd, "inside"));
        }

        using (new HeadlessHost(options: new() { DataFolder = root }))
        {
            Assert.Equal((id, 7), (DeviceId.Value, Preferences.GetInt("stars")));
            Preferences.Set("stars", 8);
            Assert.True(Preferences.Flush());
        }

        Assert.True(Path.Exists(odd + ".damaged"), $"{name} was not set aside.");
        // The entry set aside is a file just when a folder belongs there. For the cache both sides
        // are true; for log.txt both are false, as its damaged entry is a folder.
        Assert.Equal(File.Exists(odd + ".damaged"), Directory.Exists(odd));
    }

    [Fact]
    public void The_log_stays_bounded_and_keeps_its_newest_lines()
    {
        using (new HeadlessHost(options: new() { DataFolder = _folder.Root }))
        {
            // About 2 MB of text in all, which must end up in two files, each within the limit,
            // with the last line in log.txt.
            for (var line = 1; line <= 2000; line++)
                Log.Info($"{new string('x', 1000)} line {line}");
        }

        var logs = new DirectoryInfo(_folder.Root).GetFiles("log*");
        Assert.Equal(2, logs.Length);
        Assert.All(logs, log => Assert.InRange(log.Length, 1, LogFile.MostBytes));
        Assert.EndsWith("line 2000\n", File.ReadAllText(_folder.PathOf("log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_goes_on_when_the_disk_has_room_again_on_a_line_of_its_own()
    {
        var log = _folder.PathOf("log.txt");
        using (new HeadlessHost(options: new() { DataFolder = _folder.Root }))
        {
            Log.Info("before");
            Files.BeforeOperation = (operation, path) =>
            {
                if (operation != FileOperation.Append || path != log)
                    return;
                // Part of a line reaches the file before the failure, as when a disk fills up
                // during a write. It has no line break, so the log must begin a new line before it
                // writes "after".
                File.AppendAllText(log, "cut in the mid");
                throw new IOException("No space left on device", 28);
            };
            Log.Info("lost");
            Log.Info("lost too");
            Files.BeforeOperation = null;
            Log.Info("after");
            Log.Info("and after");
        }

        var lines = File.ReadAllLines(log);
        Assert.DoesNotContain(lines, line => line.Contains("lost", StringComparison.Ordinal));
        // The level begins at index 20, behind the time and a space, so cutting there leaves text
        // that does not depend on the clock.
        Assert.Equal(
            ["Info: before", "Info: after", "Info: and after"],
            lines.Where(line => line.Contains(" Info: ", StringComparison.Ordinal)).Select(line => line[20..])
        );
        // A line glued to the cut fragment would begin with "cut" and not with a year.
        Assert.All(
            lines.Where(line => line.Contains("after", StringComparison.Ordinal)),
            line => Assert.Matches(@"^\d{4}-", line)
        );
    }
}
