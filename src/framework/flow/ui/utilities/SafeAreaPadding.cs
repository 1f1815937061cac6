/*
 * Turns the safe area into anchors as shares of the screen, so 100 to 1900 of 2000 becomes 0.05 to
 * 0.95; without a live rectangle or a display, nothing changes.
 */
using Engine.Ui;
using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;

namespace Kelzo.UI.Utilities;

/// <summary>Anchors its rectangle clear of the display's notches.</summary>
public class SafeAreaPadding : UiComponent
{
    public static void ApplySafeArea(UiRect? rectangle)
    {
        if (!rectangle.IsAlive() || CoreServices.Get<IHardwareService>()?.GetDevice<IDisplay>() is not { } display)
            return;
        rectangle.AnchorMax = display.SafeArea.Max / Screen.Size;
        rectangle.AnchorMin = display.SafeArea.Min / Screen.Size;
    }

    protected override void WhenWoken() => ApplySafeArea(Rect);
}
