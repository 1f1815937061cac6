/*
 * Adds an optional second sprite to an action button and shows its up or down frame as the button
 * is pressed and let go. Each handler runs the base behaviour first and then passes its frame to
 * ShowFrame, which skips a disabled button or a missing sprite. SetButton changes the button's own
 * face, while the SetButtonImage overloads change the second sprite.
 */
using Kelzo.Sprites;

/// <summary>An action button with an optional second sprite, which changes its frame under the finger while it is enabled.</summary>
public class SpriteSwapActionUIBUtton : LowEndActionUIButton
{
    internal KelzoSprite? m_Visual;
    internal string m_VisualUpState = "";
    internal string m_VisualDownState = "";

    /// <summary>Changes the button's own face.</summary>
    public void SetButton(string up, string down)
    {
        (ButtonUpSpriteName, ButtonDownSpriteName) = (up, down);
        SwitchSprite(up);
    }

    public void SetButtonImage(KelzoSprite sprite, string up, string down)
    {
        // Hidden before the new one is shown, so passing the sprite already in use still leaves it
        // active.
        m_Visual.IfAlive()?.SceneObject.SetActive(false);
        m_Visual = sprite;
        sprite.SceneObject.SetActive(true);
        SetButtonImage(up, down);
    }

    public void SetButtonImage(string up, string down)
    {
        (m_VisualUpState, m_VisualDownState) = (up, down);
        // Shown at once, even on a disabled button, unlike the changes that go through ShowFrame.
        m_Visual?.SwitchSprite(up);
    }

    public override bool OnButtonDown()
    {
        var isClaimed = base.OnButtonDown();
        ShowFrame(m_VisualDownState);
        return isClaimed;
    }

    public override void OnButtonUp()
    {
        base.OnButtonUp();
        ShowFrame(m_VisualUpState);
    }

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        ShowFrame(m_VisualUpState);
    }

    public override void OnButtonCancel()
    {
        base.OnButtonCancel();
        ShowFrame(m_VisualUpState);
    }

    private void ShowFrame(string frame)
    {
        if (IsEnabled)
            m_Visual.IfAlive()?.SwitchSprite(frame);
    }
}
