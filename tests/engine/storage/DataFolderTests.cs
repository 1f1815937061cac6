namespace Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [IsolatedTheory]
    [InlineData("{\n\"Key\": \"secret\" oops }", "is not valid JSON (line 2)")]
    [InlineData("[\"secret\"]", "must hold one JSON object")]
    public void Malformed_settings_stop_the_launch_with_one_line_and_stay_as_they_are(string settings, string complaint)
    {
        File.WriteAllText(_folder.PathOf("settings.json"), settings);

        var line = Assert.Throws<LaunchException>(() => DataFolder.Open(_folder.Root)).Message;

        Assert.Contains(complaint, line, StringComparison.Ordinal);
        Assert.DoesNotMatch("secret|\n", line);
        Assert.Equal(settings, File.ReadAllText(_folder.PathOf("settings.json")));
    }

    [IsolatedFact]
    public void A_second_launch_is_refused_until_the_first_has_ended()
    {
        var root = _folder.Root;
        DataFolder.Open(root);
        Isolation.Run(() =>
        {
            var refusal = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(root));
            Assert.Matches("already running", refusal.Message);
            Assert.Equal(root, refusal.Folder);
        });

        DataFolder.Release();
        Isolation.Run(() => new HeadlessHost(options: new() { DataFolder = root }).Dispose());
    }

    [IsolatedFact]
    public void A_folder_that_takes_no_new_files_stops_the_launch()
    {
        DataFolder.Open(_folder.Root);
        DataFolder.Release();
        Files.BeforeOperation = (operation, _) =>
        {
            if (operation != FileOperation.Read)
                throw new UnauthorizedAccessException("Permission denied");
        };

        Assert.Matches("cannot be used", Assert.Throws<LaunchException>(() => DataFolder.Open(_folder.Root)).Message);
    }

    [IsolatedFact]
    public void The_log_stays_bounded_and_keeps_its_newest_lines()
    {
        using (new HeadlessHost(options: new() { DataFolder = _folder.Root }))
        {
            for (var line = 1; line <= 2000; line++)
                Log.Info($"{new string('x', 1000)} line {line}");
        }

        var logs = new DirectoryInfo(_folder.Root).GetFiles("log*");
        Assert.Equal(2, logs.Length);
        Assert.All(logs, log => Assert.InRange(log.Length, 1, LogFile.MostBytes));
        Assert.EndsWith("line 2000\n", File.ReadAllText(_folder.PathOf("log.txt")), StringComparison.Ordinal);
    }
}
