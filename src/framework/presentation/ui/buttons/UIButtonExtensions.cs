using Kelzo.Patterns.Observer;
using Kelzo.Sprites;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

/// <summary>For observers: whether a notification is that button reporting that state. A missing button reports none.</summary>
public static class UIButtonExtensions
{
    public static bool IsFired(this UIButton? self, ISubject subject, object? args) =>
        subject == self && args is ButtonComponentState.ButtonFire;

    public static bool IsDown(this UIButton? self, ISubject subject, object? args) =>
        subject == self && args is ButtonComponentState.ButtonDown;

    public static bool IsUp(this UIButton? self, ISubject subject, object? args) =>
        subject == self && args is ButtonComponentState.ButtonUp;

    public static bool IsCanceled(this UIButton? self, ISubject subject, object? args) =>
        subject == self && args is ButtonComponentState.ButtonCancel;

    // A button's faces and their names are all optional.
    internal static void ShowIfNamed(this KelzoSprite? sprite, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            sprite.IfAlive()?.SwitchSprite(name);
    }
}
