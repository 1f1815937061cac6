/*
 * Polls the back key each frame and turns it into Pressed and Released. Calls from code pass the
 * same IsEnabled check, so disabling the button while the key is down also silences its release.
 */
namespace Kelzo.Platforms.Android;

/// <summary>The back key, which on a keyboard is Escape.</summary>
public class BackButton : Component, IButton
{
    public event Action? Pressed;
    public event Action? Released;

    public bool IsEnabled { get; set; } = true;

    public static BackButton Create() => SceneObject.Create(nameof(BackButton)).Add<BackButton>();

    public void Press()
    {
        if (IsEnabled)
            Pressed?.Invoke();
    }

    public void Release()
    {
        if (IsEnabled)
            Released?.Invoke();
    }

    protected override void EachFrame()
    {
        // If both changes fall in one frame, only the press is raised.
        if (Input.WentDown(Key.Back))
            Press();
        else if (Input.WentUp(Key.Back))
            Release();
    }
}
