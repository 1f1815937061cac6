using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;

namespace Kelzo.UI.Components;

/// <summary>The display that the sprite interface is laid out on.</summary>
internal static class Displays
{
    /// <summary>None before the hardware module has started.</summary>
    public static IDisplay? Main => CoreServices.Get<IHardwareService>()?.GetDevice<IDisplay>();
}
