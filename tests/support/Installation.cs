namespace Tumblix.Testing;

/// <summary>
/// The game installed on a device: a data folder that is kept from one launch to the next. Each launch runs the real
/// start-up in a launch of its own, which begins with none of the test's state.
/// </summary>
public sealed class Installation : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public string Root => _folder.Root;

    /// <summary>Change it between launches to play an update.</summary>
    public string Version { get; set; } = AppInfo.Version;

    public void Set(string key, object value) => SettingsFile.Merge(Root, [new(key, value)]);

    public void Use(ISampleServer server) => SettingsFile.Merge(Root, server.Settings);

    /// <summary>Boots, plays and quits.</summary>
    public void Launch(Action<HeadlessHost>? play = null) =>
        Apart.Run(() =>
        {
            AppInfo.Version = Version;
            using var game = HeadlessGame.Boot(new() { DataFolder = Root });
            play?.Invoke(game);
        });

    public void Dispose() => _folder.Dispose();
}
