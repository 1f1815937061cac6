/*
 * Builds the sliding board under the given object and returns the CharacterSelectDetailBoard that
 * drives it. One sliding anchor carries two siblings: the panel, with the play button, badge, gems
 * and twinkles, and the name label with its shadow. The returned component gets the anchor, the
 * panel and the other pieces by reference, so they are all made before it is added.
 */
using Kelzo.UI.Components.Text;
using static Tumblix.Scenes.CharacterSelectScene;

namespace Tumblix.Scenes;

/// <summary>The board of character select, with the name on its ribbon, the power's badge, the gems and the play button.</summary>
internal static class DetailBoard
{
    /// <summary>
    /// The x of the board panel under the sliding anchor. What hangs on the panel moves with it,
    /// but the name does not.
    /// </summary>
    private const float PhoneX = 285;
    /// <summary>
    /// The x of the name label, 50 left of the panel's 285. The two are siblings, so shifting one
    /// means shifting the other by hand.
    /// </summary>
    private const float TabletX = 235;

    public static CharacterSelectDetailBoard Build(SceneObject details)
    {
        var sliding = details.Child("Sliding");
        var panel = sliding.Child("Board", PhoneX);
        panel.Picture(Art);
        var name = sliding.Child("Name", TabletX, 150, -1);
        var twinkles = panel.Child("Twinkles", -98, 12, -1).Inactive();
        twinkles.Twinkles(Color.White, radius: 80, rate: 4);

        var play = panel.Child("Play", 104, 12, -1);
        var jolting = play.Child("Jolting").Scaled(1.3f);
        var button = new CharacterSelectPlayButton
        {
            Sprite = jolting.Picture(ButtonKit.UiAtlas, "Round"),
            ButtonUpSpriteName = "Round",
            ButtonDownSpriteName = "RoundDown",
            m_PlayButtonIcon = jolting.Child("Play_Up", z: -0.1f).Picture(Art),
            m_PlaySFX = Sounds.Effect("SelectPlay"),
        };
        // The 200 by 200 button sits on the outer object, while the 1.3 scale and the hint's pulse
        // act on the inner Jolting, so the pulse leaves the button's own object alone.
        play.AsButton(button, 200, 200);
        play.Add(
            new CharacterSelectHint
            {
                m_FTUX = Managers.FTUX,
                m_PulsingAnchor = jolting,
                m_PunchValue = 0.25f,
                m_VoiceoverResource = VoiceKit.Voice("CHAR_SELECT_PRESS_PLAY"),
                m_PlayOnAwake = true,
                // After the name and the description have been spoken.
                m_FirstDelay = 6,
                m_LoopingDelay = 3,
                IsInfiniteLooping = true,
            }
        );

        return details.Add(
            new CharacterSelectDetailBoard
            {
                m_IntroAnchor = sliding.Transform,
                m_ScalingAnchor = panel.Transform,
                m_HiddenOffset = 900,
                m_FlimpName = NameText(name, Color.White),
                m_FlimpNameShadow = NameText(name.Child("Shadow", 0, -4, 0.1f), Palette.Plum),
                m_IconWrapper = panel.Child("Power", -98, 4, -0.5f).Scaled(0.9f).PowerBadge(),
                m_FlimpSuperLevelVisual = panel.Child("Gems", 0, -110, -0.5f).LevelGems(spacing: 54),
                m_PlayButton = button,
                m_ButtonSprites = [button.Sprite],
                m_Particles = twinkles,
            }
        );
    }

    /// <summary>
    /// Name and shadow share one size and one 330 by 70 box, so the same text is fitted alike in
    /// both.
    /// </summary>
    private static BoundedText NameText(SceneObject label, Color color) => label.Title("", 54, color).Fitted(330, 70);
}
