using Kelzo.Animations;

/// <summary>The way from the map to the upgrades. It bounces while one can be bought.</summary>
public class UpgradeUIButton : LowEndActionUIButton
{
    public const string CAN_UPGRADE_ANIMATION_BUTTON_UP = "Activated_Idle";
    public const string CANNOT_UPGRADE_ANIMATION_BUTTON_UP = "Deactivated_Idle";

    private static readonly Vector3 BUTTON_DOWN_SIZE = new(0.9f, 0.9f, 1);

    internal KelzoAnimator m_UpgradeButtonAnim = null!;

    public override bool OnButtonDown()
    {
        var isPressed = base.OnButtonDown();
        m_UpgradeButtonAnim.Transform.LocalScale = BUTTON_DOWN_SIZE;
        return isPressed;
    }

    public override void OnButtonUp()
    {
        base.OnButtonUp();
        RefreshVisualStartState();
    }

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        RefreshVisualStartState();
    }

    public override void OnButtonCancel()
    {
        base.OnButtonCancel();
        RefreshVisualStartState();
    }

    public override void RefreshVisualStartState()
    {
        base.RefreshVisualStartState();
        m_UpgradeButtonAnim.Transform.LocalScale = Vector3.One;

        // The other clip may be playing: the child has just spent what made the button bounce.
        var idle = GenericFunctions.CanPurchaseFlimpUpgrade()
            ? CAN_UPGRADE_ANIMATION_BUTTON_UP
            : CANNOT_UPGRADE_ANIMATION_BUTTON_UP;
        if (m_UpgradeButtonAnim.CurrentAnimation != idle)
            m_UpgradeButtonAnim.PlayLooping(idle);
    }
}
