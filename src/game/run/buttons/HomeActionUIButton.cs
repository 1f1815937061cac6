using Kelzo.Flow;

/// <summary>A way home that reports on which screen it was taken.</summary>
public class HomeActionUIButton : SpriteSwapActionUIBUtton
{
    internal FlowManager m_Flow = null!;

    public override void OnButtonFire()
    {
        if (m_Flow.CurrentView is { } view)
            Telemetry.HomeButton_Tapped(view.SceneObject.Name);
        base.OnButtonFire();
    }
}
