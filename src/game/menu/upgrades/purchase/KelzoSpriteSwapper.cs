using Kelzo.Sprites;

/// <summary>Shows one of two pictures, by whether something can be had.</summary>
public class KelzoSpriteSwapper : Component
{
    internal string m_UnavailableSprite = "";
    internal string m_AvailbleSpriteName = "";

    /// <summary>The one on the same object unless it is set.</summary>
    internal KelzoSprite? m_Sprite;

    public void SetState(bool isAvailable) =>
        (m_Sprite ??= Require<KelzoSprite>()).SwitchSprite(isAvailable ? m_AvailbleSpriteName : m_UnavailableSprite);
}
