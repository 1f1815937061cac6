/*
 * Shows a second sprite's down frame on press and its up frame on release, fire or cancel, after
 * the base button has handled the event. The sprite must be set, as it is used without a check.
 */
using Kelzo.Sprites;
using Kelzo.UI.Components;

/// <summary>A button with a second sprite that changes its frame under the finger.</summary>
public class SpriteSwapUIButton : UIButton
{
    internal KelzoSprite m_Visual = null!;
    internal string m_VisualUpState = "";
    internal string m_VisualDownState = "";

    public string VisualUpState
    {
        get => m_VisualUpState;
        // A new up frame is shown at once, even while the button is held.
        set => m_Visual.SwitchSprite(m_VisualUpState = value);
    }

    public string VisualDownState
    {
        get => m_VisualDownState;
        // Stored only; it appears at the next press.
        set => m_VisualDownState = value;
    }

    public override bool OnButtonDown()
    {
        var isClaimed = base.OnButtonDown();
        m_Visual.SwitchSprite(m_VisualDownState);
        return isClaimed;
    }

    public override void OnButtonUp()
    {
        base.OnButtonUp();
        m_Visual.SwitchSprite(m_VisualUpState);
    }

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        m_Visual.SwitchSprite(m_VisualUpState);
    }

    public override void OnButtonCancel()
    {
        base.OnButtonCancel();
        m_Visual.SwitchSprite(m_VisualUpState);
    }
}
