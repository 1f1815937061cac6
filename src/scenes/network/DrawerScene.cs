/*
 * Registers two templates with the catalog: the whole drawer and a single app icon for it. Build
 * makes the tray, its scroller, the label, the close buttons and the two tabs, then hands them to
 * a CrossPromoUI and a CrossPromoController on the root. Item makes the scroll entry on its own.
 * Both keep to the paths that the cross-promo classes declare. Nothing here opens or closes the
 * drawer; it only wires the pieces that do.
 */
using Kelzo.Colors;
using Kelzo.CrossPromo;
using Kelzo.UI.Components;
using Kelzo.UI.Scrollers;

namespace Tumblix.Scenes;

/// <summary>
/// The drawer: a tray of app icons along the bottom (or top) of the screen, a tab at its left end that opens and
/// closes it, a close button at its right end and the "AD" label. It is made over whatever screen is showing, so all
/// of it starts out of sight: the panels hidden, the holders and the touch blocker off.
/// </summary>
internal static class DrawerScene
{
    public const string ItemPath = CrossPromoController.ITEM_TEMPLATE_PATH;

    /// <summary>
    /// The tray is as high as the distance that CrossPromoUI uses for hiding, so a slide of one
    /// tray height takes it just out of sight. Changing one without the other would leave a strip
    /// showing or a gap to cross.
    /// </summary>
    private const float TrayHeight = CrossPromoUI.HIDDEN_POS_DIFFERENCE;
    private const float TrayWidth = 4096;
    private const float Z = -30;
    /// <summary>
    /// The centre of a tray whose outer edge lies at 384, half the height of the screen. A tray 160
    /// high, for example, would be centred at 304.
    /// </summary>
    private const float EdgeY = 384 - TrayHeight / 2;
    private const float IconSize = 120;
    private const float IconSpacing = 36;
    private const float BandWidth = 1024;
    private const float TabX = -452;
    private const float TabSize = 96;
    private const float CloseX = 470;
    private const float LabelX = -392;
    private const float LabelY = 62;

    public static void Register(Catalog catalog) =>
        catalog.AddTemplate(CrossPromoDrawer.TEMPLATE_PATH, Build).AddTemplate(ItemPath, Item);

    private static SceneObject Build()
    {
        var root = SceneObject.Asleep("CrossPromoController").OnLayer(LayerNames.Gui);
        root.Transform.LocalPosition = new(0, 0, Z);
        // The two anchors mirror each other about the middle of the screen. The body starts under
        // the bottom one, and CrossPromoUI receives it along with both anchors so that it can be
        // put at either edge.
        var topAnchor = root.Child("TopAnchor", 0, EdgeY);
        var bottomAnchor = root.Child("BottomAnchor", 0, -EdgeY);
        var body = bottomAnchor.Child("Root");

        var trayObject = body.Child("Tray");
        var tray = trayObject.Sliding(new UIPanel(), 0, -TrayHeight, sounds: false);
        // Lower z is nearer within the tray: the label at -2 lies over its backing at -1, then
        // come the rim at 1.5, this background at 2, the shadow at 2.5 and the blocker at 3. Keep
        // that order when adding a layer.
        var background = trayObject.Child("Background", z: 2).Sheet(TrayWidth, TrayHeight, Palette.Teal);
        var rim = trayObject.Child("Rim", 0, TrayHeight / 2 - 4, 1.5f).Sheet(TrayWidth, 8, Palette.Teal.Darken(0.5f));
        // The blocker covers the same area as the tray but starts inactive, so a hidden drawer
        // does not swallow touches meant for the screen beneath.
        var blocker = trayObject.Child("Blocker", z: 3);
        blocker.Blocker(width: TrayWidth, height: TrayHeight);
        blocker.Inactive();
        var shadow = trayObject
            .Child("Shadow", 0, TrayHeight / 2 + 10, 2.5f)
            .Sheet(TrayWidth, 20, Color.Black.WithAlpha(0.2f))
            .Inactive();

        var limits = trayObject.Child("ScrollLimits");
        var data = limits.Child("Apps");
        // One object serves twice, as a component on "Apps" and as the scroller's initial data.
        // Sorting is turned off, so the entries keep the order in which they are listed.
        var list = data.Add(new CrossPromoScrollData { ShouldSortComponentList = false });
        // An icon of 120 and a gap of 36 make a step of 156, so the band of 1024 shows about seven
        // icons at once. The 14 containers span 2184, over twice the band, which leaves spare ones
        // to loop round with.
        var scroller = limits
            .Child("Icons", 30)
            .Scroller(
                new ScrollItemController
                {
                    ScrollBehaviourType = ScrollItemBehaviour.Momentum,
                    IsLoopable = true,
                    InitialScrollData = list,
                    FixedPadding = IconSpacing,
                    NbItemContainer = 14,
                },
                BandWidth,
                TrayHeight
            );
        // The scroller's touch surface is looked up by its child name. The lookup is taken to
        // succeed, so renaming that child would fail here, while the drawer is being built.
        var surface = scroller.Transform.FindChild("Surface")!.SceneObject;

        var label = trayObject.Child("AdLabel", LabelX, LabelY, -2);
        var text = label.Text(CrossPromoConfiguration.Defaults.AdText, 20, Palette.Cream, TextAnchor.MiddleLeft);
        var labelText = text.Localized(CrossPromoConfiguration.Defaults.AdTextLocalizationKey, 80, 26);
        var labelBackground = trayObject
            .Child("AdLabelBack", LabelX, LabelY, -1)
            .Sheet(1, 1, Palette.Plum.WithAlpha(0.6f));
        // Only x follows the resized camera. The label's height within the tray stays as set
        // above; the close buttons and the tabs are treated in the same way.
        var labelPlace = label.Add(
            new ResettableRepositionToResizeCam { RepositionAxis = RepositiontoResizeCamAxis.XOnly }
        );

        var closeHolder = trayObject.Child("CloseButtons").Inactive();
        var closeResize = closeHolder.Add(
            new ResettableRepositionToResizeCam { RepositionAxis = RepositiontoResizeCamAxis.XOnly }
        );
        // One close button sits on the tray's upper edge and one on its lower, for a tray at
        // either side of the screen. They share a holder, so both are moved and switched on
        // together.
        var closeTop = closeHolder.RoundButton("CloseTop", CloseX, TrayHeight / 2, icon: "Close", size: 64);
        var closeBottom = closeHolder.RoundButton("CloseBottom", CloseX, -TrayHeight / 2, icon: "Close", size: 64);

        var tabs = body.Child("TrayButtons", TabX, 0, -3);
        var tabPlace = tabs.Add(
            new ResettableRepositionToResizeCam { RepositionAxis = RepositiontoResizeCamAxis.XOnly }
        );
        // The top tab hides by moving down a tray height and the bottom tab by moving up one. The
        // tuple runs panel, open button, close button, open holder, close holder; the two buttons
        // share a type, as do the two holders, so the compiler will not catch a swapped pair.
        var (topPanel, topOpen, topClose, topOpenHolder, topCloseHolder) = TabPanel(tabs, "Top", 0, -TrayHeight);
        var (bottomPanel, bottomOpen, bottomClose, bottomOpenHolder, bottomCloseHolder) = TabPanel(
            tabs,
            "Bottom",
            0,
            TrayHeight
        );

        // The Show fields take the pair that TabPanel calls close, and the Hide fields the pair it
        // calls open, for holders and buttons alike. With the angles set there, the Show button is
        // turned by 90 on the bottom tab and by -90 on the top one. Change a button and its holder
        // together, or the wrong holder will be switched. The label's place with a button is 40
        // further right, at -352, which leaves room beside the tab.
        root.Add(
            new CrossPromoUI
            {
                m_Background = background.Require<MeshRenderer>(),
                m_DarkenedBackgrounds = [rim.Require<MeshRenderer>()],
                m_AdvertisementTextBackground = labelBackground.Require<MeshRenderer>(),
                m_AdvertisementText = labelText,
                m_Root = body.Transform,
                m_TouchBlocker = blocker,
                m_Panel = tray,
                m_TopPanel = topPanel,
                m_BottomPanel = bottomPanel,
                m_ScrollLimitParent = limits.Transform,
                m_TrayButtonParent = tabPlace,
                m_AdvertisementTextResize = labelPlace,
                m_HideButtonResize = closeResize,
                m_AdTextWithButtonPosition = new(LabelX + 40, LabelY, -2),
                m_AdTextNoButtonPosition = new(LabelX, LabelY, -2),
                m_TopScreenAnchor = topAnchor.Transform,
                m_BottomScreenAnchor = bottomAnchor.Transform,
                m_HideButtonAnchor = closeHolder,
                m_HideOffscreenAnchor = shadow,
                m_TopShowTrayButtonParent = topCloseHolder,
                m_TopHideTrayButtonParent = topOpenHolder,
                m_BottomShowTrayButtonParent = bottomCloseHolder,
                m_BottomHideTrayButtonParent = bottomOpenHolder,
                m_TopShowTrayButton = topClose,
                m_TopHideTrayButton = topOpen,
                m_BottomShowTrayButton = bottomClose,
                m_BottomHideTrayButton = bottomOpen,
                m_HideButtonBottom = closeBottom,
                m_HideButtonTop = closeTop,
            }
        );
        root.Add(new CrossPromoController { m_ScrollItemController = scroller, m_ScrollTouchController = surface });
        return root;
    }

    // A tab that slides with the tray's edge: its up arrow opens the tray, its down arrow closes it.
    private static (UIPanel, UIButton, UIButton, SceneObject, SceneObject) TabPanel(
        SceneObject tabs,
        string side,
        float x,
        float hiddenDy
    )
    {
        var parent = tabs.Child(side + "Parent");
        var panelObject = parent.Child(side + "Panel", x);
        var panel = panelObject.Sliding(new UIPanel(), 0, hiddenDy, sounds: false);
        var openHolder = panelObject.Child("Open").Inactive();
        var open = openHolder.RoundButton("OpenTray", icon: "Next", size: TabSize);
        // Both tabs use the one "Next" icon and turn it by side, so the open and close arrows are
        // opposite on a tab and swap between top and bottom. If the icon is not found, the turn is
        // skipped without an error.
        open.Transform.FindChild("Face/Icon")?.LocalAngle = side == "Top" ? 90 : -90;
        var closeHolder = panelObject.Child("Close").Inactive();
        var close = closeHolder.RoundButton("CloseTray", icon: "Next", size: TabSize);
        close.Transform.FindChild("Face/Icon")?.LocalAngle = side == "Top" ? -90 : 90;
        return (panel, open, close, openHolder, closeHolder);
    }

    private static SceneObject Item()
    {
        var root = SceneObject.Asleep("CrossPromoScrollDataItem").OnLayer(LayerNames.Gui);
        var entry = root.Add(new ScrollDataItem { ShowInTray = true });
        var itemObject = root.Child("Item").Box(IconSize, IconSize);
        // The entry displays the child and not the root, so the item can be shown or hidden while
        // the object that holds its data stays as it is.
        entry.ToBeDisplayed = itemObject;
        var icon = itemObject.Child("Icon").Scaled(IconSize).Sheet(1, 1, new Material(Shaders.Icon));
        // At 132 against the icon's 120, the highlight shows a margin of 6 on each side. Only its
        // renderer is turned off, since that is what CrossPromoItem is given to control.
        var highlight = itemObject
            .Child("Highlight", z: -0.1f)
            .Scaled(IconSize + 12)
            .Sheet(1, 1, new Material(Shaders.Transparent));
        highlight.Require<MeshRenderer>().Enabled = false;
        var button = itemObject.Add(
            new UIButton { ButtonFireSFX = Sounds.Effect("ButtonFire"), TouchPriority = ButtonKit.Priority }
        );
        // The icon alone shrinks under a press. The box that takes the touch is on the parent and
        // keeps its full size, so a finger near the edge does not lose the button.
        button.Shrinking(icon);
        itemObject.Add(
            new CrossPromoItem
            {
                m_Button = button,
                m_Image = icon.Require<MeshRenderer>(),
                m_Highlight = highlight.Require<MeshRenderer>(),
            }
        );
        return root;
    }
}
