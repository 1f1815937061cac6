/*
 * Turns the up and down sprite names of a UIButton into a matching frame and icon. The mission
 * must know its MissionFlimp before the first switch, which is why MissionButton.Init sets it
 * before loading the state.
 */
using Kelzo.Sprites;
using Kelzo.UI.Components;
using static MainMenuConstants;

/// <summary>A mission's play button: a frame in its difficulty's colour, around an arrow or the flimp that must run it.</summary>
public class MissionUIButton : UIButton
{
    internal MissionButton m_Mission = null!;
    internal KelzoSprite m_MissionIconSprite = null!;
    internal KelzoSprite m_CharacterMissionIconSprite = null!;
    internal KelzoSprite m_DifficultySprite = null!;

    public override void SwitchSprite(string? name)
    {
        // Any name other than the down one, null included, counts as up.
        var isDown = name == ButtonDownSpriteName;
        // An empty name leaves the icons as they are, but the frame is still set.
        if (!string.IsNullOrEmpty(name))
            SwitchIcon(isDown);

        var frames = isDown ? MISSION_DIFFICULTY_DOWN_SPRITE_NAMES : MISSION_DIFFICULTY_UP_SPRITE_NAMES;
        m_DifficultySprite.SwitchSprite(frames[m_Mission.Difficulty]);
        base.SwitchSprite(name);
    }

    private void SwitchIcon(bool isDown)
    {
        // Exactly one of the two icons is on, depending on whether a flimp is required.
        m_MissionIconSprite.SceneObject.SetActive(!m_Mission.IsCharacterSpecific);
        m_CharacterMissionIconSprite.SceneObject.SetActive(m_Mission.IsCharacterSpecific);
        if (m_Mission.IsCharacterSpecific)
        {
            var format = isDown ? CHARACTER_MISSION_ICON_DOWN_NAME : CHARACTER_MISSION_ICON_UP_NAME;
            m_CharacterMissionIconSprite.SwitchSprite(format.Fill(m_Mission.MissionFlimp.AssetName));
        }
        else
            m_MissionIconSprite.SwitchSprite(isDown ? NORMAL_MISSION_ICON_DOWN_NAME : NORMAL_MISSION_ICON_UP_NAME);
    }
}
