namespace Tumblix.Testing;

/// <summary>
/// The game installed on a device: a data folder that is kept from one launch to the next. Each launch runs the real
/// start-up in a load context of its own, so the test itself needs no isolation.
/// </summary>
public sealed class Installation : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public string Root => _folder.Root;

    /// <summary>Change it between launches to play an update.</summary>
    public string Version { get; set; } = AppInfo.Version;

    public void Set(string key, object value) => SettingsFile.Merge(Root, [new(key, value)]);

    public void Use(ISampleServer server) => SettingsFile.Merge(Root, server.Settings);

    /// <summary>Boots, plays and quits. <paramref name="play"/> may capture local variables of .NET's own types.</summary>
    public void Launch(Action<HeadlessHost>? play = null) =>
        Isolation.Run(BootAndPlay, (Root, Version), play ?? (_ => { }));

    public void Dispose() => _folder.Dispose();

    private static void BootAndPlay((string Root, string Version) installed, Action<HeadlessHost> play)
    {
        AppInfo.Version = installed.Version;
        using var game = HeadlessGame.Boot(new() { DataFolder = installed.Root });
        play(game);
    }
}
