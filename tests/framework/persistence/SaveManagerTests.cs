/*
 * Exercises the save manager across launches, damage and failing disks. Tests that need a later
 * launch put each one in its own Apart.Run on a shared folder, so values have to come back from
 * what the earlier host left there. Launch starts a host and declares the secure keys, SaveSecret
 * leaves one secure and one plain value behind, and LoadAtNextLaunch reads one back. The remaining
 * tests stay within one host and look at migration, overrides, key changes and saves from other
 * threads.
 */
using System.Globalization;
using System.Threading;
using Kelzo.Json;
using Kelzo.Saving;
using Kelzo.Saving.Analytics;

namespace Kelzo.Tests.Persistence;

public sealed class SaveManagerTests : IDisposable
{
    private const string Secret = "Secret";

    private readonly TemporaryFolder _folder = new();

    private static SaveManager Saves => SaveManager.Instance;
    private static string SignedPath => SaveManager.GetSignedSaveFilePath();
    private static string BackupPath => Path.ChangeExtension(SignedPath, SaveManager.SignedSaveFileBackupExtension);
    /// <summary>
    /// Evaluated anew at each use, so it shows the events queued at that moment in the running
    /// launch.
    /// </summary>
    private static IEnumerable<string> Reports =>
        SaveManagerTelemetry.QueuedEvents.Select(e => e.Parameters["eventType"]);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Secure_values_written_on_pause_survive_a_power_cut_and_a_change_of_language()
    {
        var folder = _folder.Root;
        Apart.Run(() =>
        {
            // French writes 0.1 as "0,1". The values are written under this culture and read under
            // the invariant one, so a number formatted by the current culture would not come back.
            CultureInfo.CurrentCulture = new("fr-FR");
            var host = Launch(folder, "a", "B", "ä", "endless");
            Saves.Save("a", 0.1f);
            Saves.Save("B", int.MinValue);
            Saves.Save("ä", "雪 \"&#65;\" \\\n");
            Saves.Save("endless", float.PositiveInfinity);
            // Nothing here calls Save() without arguments: leaving the app is what has to write
            // the file and its backup, equal byte for byte.
            host.LeaveFor(TimeSpan.FromSeconds(1));
            Assert.Equal(File.ReadAllBytes(SignedPath), File.ReadAllBytes(BackupPath));
            Assert.Empty(Preferences.Keys);
            // Kill instead of Dispose, because disposing saves once more and would hide a pause
            // that wrote nothing.
            host.Kill();
        });
        Apart.Run(() =>
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            using var host = Launch(folder, "a", "B", "ä", "endless");
            Assert.Empty(Reports);
            Assert.Equal(0.1f, Saves.Load("a", 0f));
            Assert.Equal(int.MinValue, Saves.Load("B", 0));
            Assert.Equal("雪 \"&#65;\" \\\n", Saves.Load("ä", ""));
            Assert.Equal(float.PositiveInfinity, Saves.Load("endless", 0f));
        });
    }

    [Theory]
    [InlineData("edited")]
    [InlineData("cut")]
    [InlineData("deleted")]
    public void A_damaged_signed_file_is_restored_from_its_backup(string damage)
    {
        var (folder, path) = (_folder.Root, SaveSecret(_folder.Root, 1234));
        var text = File.ReadAllText(path);
        File.Delete(path);
        // "cut" keeps 30 characters, which leaves broken JSON, while "edited" stays well-formed
        // and only its value no longer fits the signature. For "deleted" the file stays away.
        if (damage != "deleted")
            File.WriteAllText(path, damage == "cut" ? text[..30] : text.Replace(":1234", ":9999"));

        Assert.Equal(1234, LoadSecret(folder));
    }

    [Fact]
    public void With_file_and_backup_both_edited_the_encrypted_preferences_serve()
    {
        var (folder, path) = (_folder.Root, SaveSecret(_folder.Root, 1234));
        // The folder holds the signed file and its backup, so this edits both and leaves no good
        // copy to restore from.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(path)!))
            File.WriteAllText(file, File.ReadAllText(file).Replace(":1234", ":9999"));

        Apart.Run(() =>
        {
            using var host = Launch(folder, Secret, "name", "third");
            // One report for each copy tried. The secret is then lost and reads as the default,
            // but the manager must go on working with the encrypted preferences.
            Assert.Equal(["MismatchedHash", "MismatchedHash"], Reports);
            Assert.Equal(0, Saves.Load(Secret, 0));
            Saves.Save("name", "Zoë 雪");
            Saves.Save("third", 1 / 3f);
            // Secure names must show up only as 40 hexadecimal digits. "Plain" is exempt because
            // SaveSecret stored it without declaring it secure.
            Assert.All(Preferences.Keys.Except(["Plain"]), name => Assert.Matches("^[0-9A-F]{40}$", name));
        });
        Apart.Run(() =>
        {
            using var host = Launch(folder, "name", "third");
            Assert.Equal(("Zoë 雪", 1 / 3f), (Saves.Load("name", ""), Saves.Load("third", 0f)));
            // Overwrites the stored text under the hashed name with something that does not
            // decrypt to a value. The read must then give the caller's default and not throw.
            Preferences.Set(EncryptedPreferences.GetHashString("name"), "AAAA");
            Assert.Equal("none", Saves.Load("name", "none"));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whichever_step_of_a_save_fails_the_next_launch_has_the_old_state_or_the_new(bool diskStaysFull)
    {
        // The count of steps is not known beforehand, so it starts at 1 to let the first pass in,
        // and each pass replaces it. A pass that failed at step 4 counted at least 5 and returns
        // at least 6, so step 5 is tried next. The loop ends after the first pass in which no step
        // was left to fail.
        var (failing, steps) = (0, 1);
        for (; failing < steps; failing++)
        {
            using var temporary = new TemporaryFolder();
            SaveSecret(temporary.Root, 1);
            steps = SaveOnFailingDisk(temporary.Root, failing, diskStaysFull);
            // 1 is the state before the failing save and 2 the one after it. A lost value would
            // read as 0 and fall outside the range. The two values are checked separately, so one
            // may be old while the other is new.
            Assert.InRange(LoadSecret(temporary.Root), 1, 2);
            Assert.InRange(LoadPlain(temporary.Root), 1, 2);
        }
        // Guards the test itself: if the hook were no longer called, the loop would end after one
        // pass and prove nothing.
        Assert.True(failing > 8, $"Only {failing} steps were tried.");
    }

    // Closing saves for the last time: when the disk refuses the signed file then, the log says so, and the next launch
    // has what the save before kept.
    [Fact]
    public void A_signed_file_that_the_disk_refuses_at_closing_is_told_in_the_log()
    {
        var folder = _folder.Root;
        SaveSecret(folder, 1);
        var warnings = new List<string>();
        Apart.Run(() =>
        {
            var host = Launch(folder, Secret);
            Saves.Save(Secret, 2);
            var signedFolder = Path.GetDirectoryName(SignedPath)!;
            // Refuses only paths in the signed file's folder, so the rest of the closing save can
            // go on. It is set after the launch, which needs that folder itself.
            Files.BeforeOperation = (_, path) =>
            {
                if (path.StartsWith(signedFolder, StringComparison.Ordinal))
                    throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            };
            host.Dispose();
            // Read after Dispose, since the warning comes from the closing save.
            warnings = host.Warnings;
        });

        Assert.Contains(
            warnings,
            warning =>
                warning.StartsWith("The signed save file was not written", StringComparison.Ordinal)
                && warning.Contains("is denied", StringComparison.Ordinal)
        );
        Assert.Equal(1, LoadSecret(folder));
    }

    // Each row: where the legacy file lies, what it holds, the secret read afterwards, the last report.
    public static TheoryData<string, string, int, string> LegacyFiles =>
        new()
        {
            { "files", """{"Secret":7,"Name":"Pip"}""", 7, "ModuleUpdateSuccess" },
            { "external", """{"Secret":7}""", 7, "ModuleUpdateSuccess" },
            { "files", "", 1234, "ModuleUpdateFailure" },
            { "files", "[1]", 1234, "ModuleUpdateFailure" },
            // As deep as a file may nest, which is too deep once it sits under the signed file's own members.
            {
                "files",
                $$"""{"Secret":7,"Deep":{{new string('[', KelzoJson.MaxDepth - 1)}}{{new string(']', KelzoJson.MaxDepth - 1)}}}""",
                1234,
                "ModuleUpdateFailure"
            },
        };

    /// <summary>
    /// An expected 1234 means that the signed file's own value stands because the legacy file gave
    /// nothing usable; 7 means that the legacy value replaced it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LegacyFiles))]
    public void A_legacy_file_is_migrated_and_deleted_unless_it_yields_nothing(
        string place,
        string text,
        int expected,
        string report
    )
    {
        using var host = new HeadlessHost();
        // Writes a valid signed file directly, bound to this device's id, so that the manager
        // finds an existing value to keep or replace. Both files must be in place before the key
        // is declared below.
        var signed = new SignedSaveFile(SignedPath, [DeviceId.Value]);
        signed.Save(Secret, 1234);
        signed.Save();
        var legacy = DataFolder.PathOf($"{place}/SaveManager/appSaveFile.kesf");
        Files.Replace(legacy, text);

        Saves.AddEncryptedKey(Secret);

        Assert.Equal(expected, Saves.Load(Secret, 0));
        Assert.Equal(report, Reports.Last());
        Assert.Equal(report == "ModuleUpdateFailure", File.Exists(legacy));

        // What could not be moved is not left in the save either, where it would fail every later save.
        Saves.Save(Secret, 99);
        // The memory alone would answer 99, so a second SignedSaveFile reads the file again to
        // show that the save reached the disk.
        Saves.Save();
        var onDisk = new SignedSaveFile(SignedPath, [DeviceId.Value]);
        onDisk.Load();
        Assert.Equal(99, onDisk.Load(Secret, 0));
    }

    [Fact]
    public void Any_error_of_the_move_is_reported_and_keeps_both_files()
    {
        using var host = new HeadlessHost();
        var legacy = new EncryptedSaveFile(SaveManager.SaveFileDirectoryName, SaveManager.EncryptedSaveFileName);
        Files.Replace(legacy.FilePath, """{"Secret":7}""");
        legacy.Load();
        var signed = new SignedSaveFile(SignedPath, [DeviceId.Value]);
        signed.Save(Secret, 1234);
        // Throws an exception that is no file error, from a hook that runs when the signed file is
        // saved. This shows that the upgrade catches more than I/O failures.
        signed.FileSaved += _ => throw new InvalidOperationException("The hook broke.");

        SaveManager.AttemptFileFormatUpgrade(legacy, signed);

        var failures = SaveManagerTelemetry.QueuedEvents.ToList();
        // Two events for one failed move: the first carries the exception's text, the second only
        // the outcome.
        Assert.Equal(["ModuleUpdateFailure", "ModuleUpdateFailure"], failures.Select(e => e.Parameters["eventType"]));
        Assert.Contains("The hook broke.", failures[0].Parameters["EXCEPTION"]);
        Assert.False(failures[1].Parameters.ContainsKey("EXCEPTION"));
        Assert.Equal(1234, signed.Load(Secret, 0));
        Assert.True(File.Exists(legacy.FilePath));
    }

    /// <summary>
    /// The signature "?" fits nothing, so acceptance rests on the data alone: 0.5 is let through
    /// and 5 is refused.
    /// </summary>
    [Theory]
    [InlineData("0.5", true)]
    [InlineData("5", false)]
    public void A_first_format_file_is_taken_on_trust_only_with_a_fraction(string value, bool accepted)
    {
        using var host = new HeadlessHost();
        Files.Replace(SignedPath, $$"""{"Signed":{"Version":1,"Data":{"x":{{value}} } },"Signature":"?"}""");
        var file = new SignedSaveFile(SignedPath, ["device"]);

        Assert.Equal(accepted, Record.Exception(file.Load) == null);
        // An accepted file is rewritten at once in version 2, signed for "device". That is why
        // another device is refused below even in the accepted case; in the other case the
        // untouched file is refused again.
        Assert.Equal(accepted, File.ReadAllText(SignedPath).Contains("\"Version\":2"));
        Assert.Throws<InvalidSignatureException>(new SignedSaveFile(SignedPath, ["another device"]).Load);
    }

    [Fact]
    public void Declaring_a_key_secure_moves_its_value_and_removing_it_makes_it_plain_again()
    {
        using var host = new HeadlessHost();
        // Saved before the keys are declared, so both values start out as plain preferences, and
        // declaring them has to carry them over. The largest int and float show any loss of
        // precision on the way.
        Saves.Save("int", int.MaxValue);
        Saves.Save("float", float.MaxValue);
        Saves.AddEncryptedKey("int");
        Saves.AddEncryptedKey("float");

        Assert.Empty(Preferences.Keys);
        Assert.Equal((int.MaxValue, float.MaxValue), (Saves.Load("int", 0), Saves.Load("float", 0f)));

        // Removing drops the value and the key's secure status together, so the next save of the
        // same name lands in the plain preferences.
        Saves.Remove("int");
        Saves.Save("int", 3);
        Assert.Equal((3, false), (Preferences.GetInt("int"), Saves.ContainsEncryptedKey("int")));
    }

    [Fact]
    public void Valid_overrides_answer_reads_and_leave_the_stored_value_alone()
    {
        using var host = new HeadlessHost();
        Saves.Save("key", 40);
        Saves.Overrides["key"] = "12";
        // Load asks the overrides first, while LoadLocal goes past them to the stored 40.
        Assert.Equal((12, 40), (Saves.Load("key", 0), Saves.LoadLocal("key", 0)));

        // "twelve" cannot be read as an int, so the override is passed over and the stored value
        // answers.
        Saves.Overrides["key"] = "twelve";
        Assert.Equal(40, Saves.Load("key", 0));
    }

    [Fact]
    public void Saves_from_other_threads_apply_one_a_frame_in_order()
    {
        using var host = new HeadlessHost();
        var saves = Saves;
        // The middle value is a double on purpose. Frame 1 applies 1, frame 2 is spent on 2.0
        // while the int read stays 1, and frame 3 applies 3. Joining first makes sure that the
        // three are queued before any frame runs.
        var other = new Thread(() => Array.ForEach<object>([1, 2.0, 3], value => saves.SaveThreadSafe("key", value)));
        other.Start();
        other.Join();

        foreach (var expected in (int[])[1, 1, 3])
        {
            host.Step();
            Assert.Equal(expected, Saves.Load("key", 0));
        }
    }

    private static HeadlessHost Launch(string folder, params string[] secureKeys)
    {
        var host = new HeadlessHost(options: new() { DataFolder = folder });
        // Secure keys are not remembered between launches here, so each launch names the ones it
        // needs before it saves or loads.
        Array.ForEach(secureKeys, Saves.AddEncryptedKey);
        return host;
    }

    /// <summary>
    /// Saves through the closing of the host, with no explicit save. The path is taken inside the
    /// launch because it depends on that host's data folder.
    /// </summary>
    private static string SaveSecret(string folder, int value)
    {
        var path = "";
        Apart.Run(() =>
        {
            using var host = Launch(folder, Secret);
            Saves.Save(Secret, value);
            Saves.Save("Plain", value);
            path = SignedPath;
        });
        return path;
    }

    /// <summary>
    /// Starts from a state saved by SaveSecret and tries to replace both values with 2 while one
    /// step fails. Returns a count above failingStep if that step was reached, otherwise the full
    /// number of steps.
    /// </summary>
    private static int SaveOnFailingDisk(string folder, int failingStep, bool diskStaysFull)
    {
        var steps = 0;
        Apart.Run(() =>
        {
            var host = Launch(folder, Secret);
            Saves.Save(Secret, 2);
            Saves.Save("Plain", 2);
            Files.BeforeOperation = (_, _) =>
            {
                // The counter rises on every call, before the second test reads it. With
                // failingStep 2, the third call sees 2 and throws; from the fourth on, steps is 4
                // or more, so a disk that stays full keeps throwing and any other works again.
                if (steps++ == failingStep || diskStaysFull && steps > failingStep)
                    throw new IOException("No space left on device");
            };
            // Pausing starts the save under test. Killing the host afterwards avoids the closing
            // save, which would be a second try.
            App.SetPaused(true);
            host.TakeErrors();
            host.Kill();
        });
        // A failure cuts its own file's steps short, so the count is only a lower bound.
        return steps + (steps > failingStep ? 1 : 0);
    }

    private static int LoadSecret(string folder) => LoadAtNextLaunch(folder, Secret);

    private static int LoadPlain(string folder) => LoadAtNextLaunch(folder, "Plain");

    /// <summary>
    /// Only the secret is declared secure, so "Plain" is read from the plain preferences. A missing
    /// value gives 0, which no test here saves.
    /// </summary>
    private static int LoadAtNextLaunch(string folder, string key)
    {
        var value = 0;
        Apart.Run(() =>
        {
            using var host = Launch(folder, Secret);
            value = Saves.Load(key, 0);
        });
        return value;
    }
}
