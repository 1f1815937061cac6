/*
 * Builds the pop-up that the catalog knows as CONFIRMATION_POP_UP. One window with its No and Yes
 * buttons carries two bodies: a generic title and message, and a purchase panel that starts
 * inactive. Here the texts get only a place and a size and start empty; ConfirmationPopUp holds
 * the references through which they can be filled.
 */
namespace Tumblix.Scenes;

/// <summary>The question before a purchase: the next badge, its price, and picture buttons for no and yes.</summary>
internal static class ConfirmationScene
{
    // In front of the flow's shade, which the flow definition lifts over the upgrade screen's counter.
    private const float Depth = -25;

    public static SceneObject Build()
    {
        var root = SceneObject.Asleep(GameConstants.CONFIRMATION_POP_UP).OnLayer(LayerNames.Gui);
        // At -25 the window lies between the upgrade screen's counter at -19 and its stage at -55,
        // where a bought icon flies.
        var window = root.Child("Window", 0, 36, Depth);
        window.Child("Frame").Window(780, 500);
        window.RoundButton("No", -130, -250, "NO", icon: "Close", size: 136).Sounding("ButtonBack");
        window.RoundButton("Yes", 130, -250, "YES", icon: "Check", size: 136);

        // The generic title and the window's own "Question" share the place 0, 184, so they would
        // cover each other if both were filled.
        var generic = window.Child("Generic", z: -1);
        root.Add(
            new ConfirmationPopUp
            {
                SingleMessage = Words(window, "Question", 0, 184, size: 52, 680, 70),
                m_GenericPopUp = generic,
                Title = Words(generic, "Title", 0, 184, size: 52, 680, 70),
                Message = Words(generic, "Message", 0, 0, size: 36, 660, 260),
                m_PurchaseFlimpUpgrade = Purchase(window.Child("Purchase", 0, -14, -1).Inactive()),
            }
        );
        return root;
    }

    /// <summary>
    /// The badge and the price pill get no place of their own here. The two anchor pairs hold their
    /// places, one for an ordinary level and one for the last.
    /// </summary>
    private static PurchaseFlimpPowerConfirmationPopUp Purchase(SceneObject purchase)
    {
        purchase
            .Child("Rays", -210, 0, 0.5f)
            .Scaled(0.56f)
            .Sprite(CharacterSelectScene.Art)
            .Tinted(Palette.Gold)
            .Spinning(-20);
        purchase.Child("Twinkles", -210, 0, -1).Twinkles(Palette.Gold, radius: 140, rate: 5);

        var price = purchase.Child("Pill").Sprite(UpgradeScene.Art).Sized(190, 80);
        price.Child("Currency", -80, 2, -0.1f).Scaled(2.4f).Sprite("Run", "CurrencySmall");
        return purchase.Add(
            new PurchaseFlimpPowerConfirmationPopUp
            {
                m_Icon = purchase.Child("Power").Scaled(1.35f).PowerBadge(),
                m_AbilityName = Words(purchase, "Name", 145, 92, size: 46, 400, 60),
                m_Description = Words(purchase, "Description", 145, 14, size: 30, 400, 84),
                m_PriceDetails = price.Transform,
                m_PurchaseDescriptionPrice = Words(price, "Price", 18, 3, size: 48, 120, 64),
                m_PreMaxLevelAnchors = Anchors("PreMax", iconY: 0, priceX: 155),
                m_MaxLevelAnchors = Anchors("Max", iconY: -10, priceX: 160),
            }
        );

        // "PreMax" makes PreMaxIcon at -210, 0 and PreMaxPrice at 155, -86. The icon's x matches
        // that of the rays and twinkles, which must be moved with it.
        PurchaseFlimpPowerConfirmationPopUp.ElementAnchors Anchors(string name, float iconY, float priceX) =>
            new(
                purchase.Child(name + "Icon", -210, iconY).Transform,
                purchase.Child(name + "Price", priceX, -86).Transform
            );
    }

    private static TextMesh Words(
        SceneObject parent,
        string name,
        float x,
        float y,
        float size,
        float width,
        float height
    )
    {
        var words = parent.Child(name, x, y, -0.2f).Text("", size);
        // A box higher than two lines of its size may wrap: 84 against 60 lets the description do
        // so, while 60 against 92 keeps the name on one line.
        words.Fitted(width, height, multiline: height > 2 * size);
        return words;
    }
}
