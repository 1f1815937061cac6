using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The processor as the engine reports it, which is without its frequency.</summary>
public class GenericCpu : ICpu
{
    public int Count => Plugins.Hardware.ProcessorCount;
    public int Frequency => 0;
    public string Name => Plugins.Hardware.Architecture;
}
