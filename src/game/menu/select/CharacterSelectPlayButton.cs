/*
 * Gives the button its up and down icons and its sound through Initialize, which the detail board
 * calls each time it shows the button.
 */
using Kelzo.Sprites;

/// <summary>The detail board's play button.</summary>
public class CharacterSelectPlayButton : SpriteSwapActionUIBUtton
{
    public const string PLAY_BUTTON_ICON_UP = "Play_Up";
    public const string PLAY_BUTTON_ICON_DOWN = "Play_Down";

    internal KelzoSprite m_PlayButtonIcon = null!;
    internal SoundClip? m_PlaySFX;

    public void Initialize()
    {
        SetButtonImage(m_PlayButtonIcon, PLAY_BUTTON_ICON_UP, PLAY_BUTTON_ICON_DOWN);
        ButtonFireSFX = m_PlaySFX;
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        SetEnabled(true);
    }
}
