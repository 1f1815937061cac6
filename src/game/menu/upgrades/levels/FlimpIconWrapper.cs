using Kelzo.Sprites;

/// <summary>A power's icon inside the badge of its level.</summary>
public class FlimpIconWrapper : Component
{
    public const string ICON_NAME_FORMAT = "Icon{0}";
    public const string ICON_BORDER_FORMAT = "Lvl{0}Badge";

    internal KelzoSprite m_Icon = null!;
    internal KelzoSprite m_Border = null!;

    private FlimpSuperPowerModiferData m_Data = null!;

    public void Init(eCharacter character, bool nextLevel)
    {
        m_Data = character.Upgrades;
        UpdateIcon(nextLevel);
        m_Icon.SwitchSprite(ICON_NAME_FORMAT.Fill(character.AssetName));
    }

    /// <param name="nextLevel">Shows the badge that one more purchase would bring.</param>
    public void UpdateIcon(bool nextLevel) =>
        m_Border.SwitchSprite(ICON_BORDER_FORMAT.Fill(m_Data.SuperPowerLevel + (nextLevel ? 2 : 1)));
}
