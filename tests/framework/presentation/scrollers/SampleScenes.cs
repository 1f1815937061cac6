/*
 * Builds the scenes that the scroller tests share. Register fills the stage's catalog with the
 * credits text and the templates, and has to run before Scrapbook, whose parts look those assets
 * up by name. Cards needs no catalog: it makes its entries directly under the root and hands them
 * to whatever scroller the test configured. Positions and sizes here are the source of the
 * coordinates that the tests press and measure, so changing one means changing the other.
 */
using Kelzo.UI.Components;
using Kelzo.UI.Components.Text;
using Kelzo.UI.Scrollers;
using Kelzo.UI.Scrollers.Draggable;
using Tumblix.Scenes;

namespace Kelzo.Tests;

/// <summary>Scenes for the components that no game screen uses.</summary>
internal static class SampleScenes
{
    public static readonly string[] Icons = ["Check", "Home", "Lock", "Play", "Restart", "Settings", "Upgrade"];

    public static void Register(Catalog catalog)
    {
        // With the two titles the names make 149 lines of text, more than the 100 the roll test
        // finds near the end, so reaching the last name proves that lines are recycled.
        var names = string.Concat(Enumerable.Range(1, 147).Select(number => $"<text>Helper {number}</text>"));
        var credits = $"""
            <credits>
              <section><text type="image">0</text><text type="sectionTitle">Tumblix</text><note>Not shown</note></section>
              <section><text type="heading">Made by</text>{names}</section>
            </credits>
            """;
        // The last part of this path is the FileName given in Roll, just as "Line", "Logo" and
        // "Stickers/" plus an icon are the names that the roll and the tray ask for.
        catalog.AddAsset("XML/Credits/EN/Sample", () => new TextAsset(credits));
        catalog.AddTemplate("Line", () => SceneObject.Asleep("Line").Text("", 26).SceneObject);
        catalog.AddTemplate("Logo", () => SceneObject.Asleep("Logo").Sprite("Ui", "Round"));
        foreach (var icon in Icons)
            catalog.AddTemplate($"Stickers/{icon}", () => Sticker(SceneObject.Asleep(icon).Box(120, 120), icon));
    }

    /// <summary>Cards "00", "01"..., 100 long and 20 apart, in a band of 700.</summary>
    public static T Cards<T>(this SceneObject root, T scroller, int count = 25)
        where T : ScrollItemController
    {
        var data = root.Child("Cards");
        // The side of 100 lies along the scroll axis in both directions, so with the padding of 20
        // the entries repeat every 120 and the tests can use one set of numbers for both.
        var (width, height) = scroller.IsVertical ? (300, 100) : (100, 300);
        for (var i = 0; i < count; i++)
        {
            var card = data.Entry(new ScrollDataItem(), $"{i:00}", width, height).Window(width, height);
            card.Child("Number", z: -1).Text($"{i}", 50);
        }
        scroller.InitialScrollData = data.Add<ScrollData>();
        scroller.FixedPadding = 20;
        return root.Child("List").Scroller(scroller, 700, 700);
    }

    /// <summary>A scroll view, a credits roll, and a tray of stickers that stay where they are dropped.</summary>
    public static (Credits Roll, DraggableScrollItemController Tray) Scrapbook(SceneObject root)
    {
        var page = root.Child("Page", -340, 160);
        // The content is 700 high in a window of 340, which leaves 360 to scroll; the seven icons
        // stand from 300 down to -300.
        var content = page.Child("Content", z: 5).Box(260, 700).Sheet(260, 700, Palette.Teal);
        foreach (var (row, icon) in Icons.Index())
            content.Child(icon, 0, 300 - row * 100, -1).Sprite("Ui");
        page.Box(260, 340).Add(new ScrollableView { ScrollingObject = content });
        return (Roll(root.Child("Credits", 340, 160)), Tray(root.Child("Tray", 0, -290)));
    }

    /// <summary>
    /// Tray entries and dropped stickers both get their looks here, so a sticker does not change
    /// when it leaves the tray. The icon sits slightly nearer the camera than its round base.
    /// </summary>
    private static SceneObject Sticker(SceneObject target, string icon)
    {
        target.Sprite("Ui", "Round").Child(icon, z: -0.001f).Sprite("Ui");
        return target;
    }

    /// <summary>
    /// The outer limits lie 80 beyond the clip limits, and the clip limits match the edges of the
    /// 340 high panel, 170 from its middle. Lines can therefore enter and leave while they are
    /// hidden.
    /// </summary>
    private static Credits Roll(SceneObject roll)
    {
        roll.Child("Back", z: 5).Sheet(260, 340, Palette.Cream);
        return roll.Box(260, 340)
            .Add(
                new Credits
                {
                    FileName = "Sample",
                    CreditsTextLineObj = BuiltIn.Require<SceneObject>("Line"),
                    ImageObjects = [BuiltIn.Require<SceneObject>("Logo")],
                    TopLimitTransform = roll.Child("Top", 0, 250).Transform,
                    BottomLimitTransform = roll.Child("Bottom", 0, -250).Transform,
                    TopClipLimitTransform = roll.Child("TopClip", 0, 170).Transform,
                    BottomClipLimitTransform = roll.Child("BottomClip", 0, -170).Transform,
                    SectionNameTextSize = 2,
                    HeadingTextSize = 1.3f,
                    NameTextSize = 1,
                    TextColor = Palette.Plum,
                    IsAutoScroll = true,
                }
            );
    }

    private static DraggableScrollItemController Tray(SceneObject tray)
    {
        var stickers = tray.Child("Stickers");
        // "Lock" is the one entry that refuses to be pulled out.
        foreach (var icon in Icons)
            Sticker(stickers.Entry(new DraggableScrollDataItem { IsDraggable = icon != "Lock" }, icon, 120, 120), icon);

        var scroller = new DraggableScrollItemController
        {
            InitialScrollData = stickers.Add<ScrollData>(),
            ItemContainersManager = tray.Child("Containers").Add<DraggableItemContainerManager>(),
            HandleTouchesOutOfBounds = false,
        };
        tray.Add(new ScrollItemAssetManager { TemplatePath = "Stickers" });
        tray.Add(new StickerPlacer { SubjectsList = [scroller] });
        return tray.Scroller(scroller, 1024, 160);
    }

    private sealed class StickerPlacer : ItemManager
    {
        /// <summary>
        /// Puts a new object where the dragged container was let go. The item ID serves both as the
        /// object's name and as the key to load, and ScrapbookTests finds the sticker by it.
        /// </summary>
        protected override void OnItemTouchDrop(ItemContainer container)
        {
            var sticker = SceneObject.Create(container.ItemID).Add<DroppedItem>();
            sticker.Transform.Position = container.Transform.Position;
            sticker.LoadDropItem(container.ItemID);
        }
    }
}
