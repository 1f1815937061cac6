/// <summary>The first time that an upgrade can be bought, Vexmor flies in and points at the button until it is pressed.</summary>
public class FlimpUpgradeFTUX : Component
{
    internal VexmorWrapper m_VexmorAnimationWrapper = null!;
    internal Transform m_Vexmor = null!;
    internal Transform m_StartPosition = null!;
    internal Transform m_EndPosition = null!;
    internal float m_TimeToIn = 1;
    internal VOHint m_GoFlimpUpgradeScreen = null!;

    public void BeginFTUX()
    {
        m_Vexmor.Position = m_StartPosition.Position;
        m_VexmorAnimationWrapper.PlayCycleIn();
        Tween
            .MoveLocal(m_Vexmor, m_EndPosition.LocalPosition, m_TimeToIn)
            .WithEase(Ease.InOutQuad)
            .OnComplete(OnArrived);
    }

    private void OnArrived()
    {
        m_GoFlimpUpgradeScreen.IsInfiniteLooping = true;
        m_GoFlimpUpgradeScreen.StartHint();
        m_VexmorAnimationWrapper.PlayPointingAtFlimpUpgradeAnimation();
    }
}
