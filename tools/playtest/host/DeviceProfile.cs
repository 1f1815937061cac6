namespace Tumblix.Playtest;

/// <summary>A device to play on: its screen in pixels, the width a notch takes from each side, and its memory.</summary>
public sealed record DeviceProfile(string Name, int Width, int Height, float Dpi)
{
    public static readonly DeviceProfile Phone = new("phone", 1920, 1080, 400);
    public static readonly DeviceProfile Tablet = new("tablet", 2048, 1536, 264);
    public static readonly DeviceProfile Tall = new("tall", 2340, 1080, 440) { Notch = 110 };
    public static readonly DeviceProfile LowEnd = new("low-end", 1280, 720, 294) { MemoryMegabytes = 512 };

    public static readonly IReadOnlyList<DeviceProfile> All = [Phone, Tablet, Tall, LowEnd];

    public int Notch { get; init; }
    public int MemoryMegabytes { get; init; } = 4096;

    public Rect SafeArea => new(Notch, 0, Width - 2 * Notch, Height);

    public static DeviceProfile Named(string name) =>
        All.FirstOrDefault(device => device.Name == name)
        ?? throw new UsageException($"The screens are {string.Join(", ", All.Select(device => device.Name))}.");
}
