/// <summary>The confirmation's picture of what is about to be bought, and for how much.</summary>
public class PurchaseFlimpPowerConfirmationPopUp : Component
{
    internal TextMesh m_AbilityName = null!;
    internal TextMesh m_Description = null!;
    internal TextMesh m_PurchaseDescriptionPrice = null!;
    internal FlimpIconWrapper m_Icon = null!;
    internal Transform m_PriceDetails = null!;
    internal ElementAnchors m_MaxLevelAnchors = null!;
    internal ElementAnchors m_PreMaxLevelAnchors = null!;

    public void Init(string abilityName, string cost, string description, eCharacter characterName, bool isNextMaxed)
    {
        SceneObject.SetActive(true);
        (m_AbilityName.Text, m_PurchaseDescriptionPrice.Text, m_Description.Text) = (abilityName, cost, description);
        m_Icon.Init(characterName, nextLevel: true);

        // The last badge is taller than the others.
        var anchors = isNextMaxed ? m_MaxLevelAnchors : m_PreMaxLevelAnchors;
        m_Icon.Transform.Position = anchors.IconAnchor.Position;
        m_PriceDetails.Position = anchors.CurrencyAnchor.Position;
    }

    public sealed record ElementAnchors(Transform IconAnchor, Transform CurrencyAnchor);
}
