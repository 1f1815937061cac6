using Kelzo.Flow;

/// <summary>A way home that reports on which screen it was taken.</summary>
public class HomeActionUIButton : SpriteSwapActionUIBUtton
{
    public override void OnButtonFire()
    {
        if (FlowManager.Instance.CurrentView is { } view)
            Telemetry.HomeButton_Tapped(view.SceneObject.Name);
        base.OnButtonFire();
    }
}
