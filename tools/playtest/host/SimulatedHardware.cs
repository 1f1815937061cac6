/*
 * Keeps hardware readings as plain settable values; HeadlessHost makes a new set for each launch
 * and installs it before the game starts, so changes do not carry over.
 */
using Engine.Platform;

namespace Tumblix.Playtest;

/// <summary>A roomy device that is the same on every machine, until a scenario changes it.</summary>
public sealed class SimulatedHardware : IHardware
{
    /// <summary>
    /// A long, since 32 of these make 34,359,738,368 bytes, beyond the range of an int.
    /// </summary>
    private const long Gigabyte = 1L << 30;

    public string Model { get; set; } = "Headless";
    public string Name { get; set; } = "Headless";
    public string SystemName { get; set; } = "Headless 1.0";
    public string SystemVersion { get; set; } = "1.0";
    public string Architecture { get; set; } = "X64";
    public int ProcessorCount { get; set; } = 4;
    /// <summary>
    /// HeadlessHost overrides this default with the figure of the chosen device profile.
    /// </summary>
    public int MemoryMegabytes { get; set; } = 4096;
    public long FreeBytes { get; set; } = 32 * Gigabyte;
    public long TotalBytes { get; set; } = 64 * Gigabyte;
    public float BatteryLevel { get; set; } = 1;
    public BatteryState Battery { get; set; } = BatteryState.Full;
    public float Volume { get; set; } = 1;
    public string AudioRoute { get; set; } = "Speaker";
}
