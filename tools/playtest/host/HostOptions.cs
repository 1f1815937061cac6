namespace Tumblix.Playtest;

/// <summary>The surroundings of one headless launch.</summary>
public sealed record HostOptions
{
    public DeviceProfile Device { get; init; } = DeviceProfile.Phone;
    public string Locale { get; init; } = "en-US";
    public ulong Seed { get; init; } = 1;
    public DateTimeOffset Date { get; init; } = new(2030, 1, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>A folder that outlives the launch. Without one the host makes a fresh folder and deletes it afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Runs once the data folder is open and the plug-ins are in place, before the first scene is built.</summary>
    public Action<HeadlessHost>? BeforeLaunch { get; init; }

    /// <summary>Reads "--screen" and "--locale".</summary>
    public static HostOptions From(Arguments arguments)
    {
        var usual = new HostOptions();
        return usual with
        {
            Device = DeviceProfile.Named(arguments.Text("--screen", usual.Device.Name)),
            Locale = arguments.Text("--locale", usual.Locale),
        };
    }
}
