using Kelzo.UI.Components;

namespace Kelzo.CrossPromo;

/// <summary>Keeps to the camera's edges as if the screen were <see cref="Scaler"/> times its size.</summary>
public class ResettableRepositionToResizeCam : RepositionToResizeCam
{
    public Vector2 Scaler = Vector2.One;

    public override void Refresh(bool forceReposition)
    {
        if (!Camera.IsAlive())
            Setup();

        var size = Camera!.ViewSize * (RespectSafeArea ? GetScreenSpaceSafeArea().Size : Vector2.One) * Scaler;
        if ((!forceReposition && size == new Vector2(ScreenWidth, ScreenHeight)) || !ShouldReposition())
            return;
        (ScreenWidth, ScreenHeight) = (size.X, size.Y);
        Reposition();
    }
}
