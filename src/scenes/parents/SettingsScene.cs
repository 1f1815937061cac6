/*
 * Builds the parents' settings window and offers Row and Plate, the building blocks that
 * SettingsRows uses for its rows. Build stacks a header, a scrolling list and a footer in one
 * column. All three add to a single list of navigation groups, which goes to the navigation layout
 * at the end. The view learns only of the list's content; the other parts are wired through
 * components on their own objects.
 */
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Navigation;
using Kelzo.Settings.Views;
using Kelzo.Settings.Views.Sections;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Navigation;
using Kelzo.UI.Utilities;
using static Tumblix.Scenes.ParentsArea;

namespace Tumblix.Scenes;

/// <summary>The parents' settings: a cream window with a title, a list of rows and the version at its foot.</summary>
internal static class SettingsScene
{
    public const string Name = "SETTINGS";

    private const float Width = 980;
    public const int LabelSize = 34;

    public static SceneObject Build()
    {
        var view = new SettingsView();
        var root = SceneObject.Asleep(Name).With(view);
        var canvas = root.CanvasFor(view);
        canvas.Dimmer();

        var window = canvas.Box("Window").Column(spacing: 16, new(40, 34, 40, 30));
        (window.Rect.AnchorMin, window.Rect.AnchorMax) = (new(0.5f, 0.03f), new(0.5f, 0.97f));
        // Both anchors have x = 0.5, so they give no width and the extra size is the full 980. The
        // height follows the canvas, 0.97 - 0.03 = 94 percent of it, with nothing added.
        window.Rect.ExtraSize = new(Width, 0);
        window.Panel();

        // Filled in screen order: the header, the fourteen rows, then the badge, sixteen groups in
        // all.
        var groups = new List<NavigationGroup?>();
        groups.Add(AddHeader(window.Box("Header")));
        // The flexible height gives the list what the header's 96 and the footer's 72 leave, so a
        // long list scrolls instead of stretching the window.
        var list = window.Box("List").Flexible(height: 1).Card(Palette.Cream).ScrollList(spacing: 12, new(6, 6));
        var rows = list.Content!.SceneObject;
        view._contentContainer = list.Content;
        SettingsRows.Add(rows, root, groups);
        AddFooter(window.Box("Footer"), groups);

        // Comes last, when all groups are in the list that it is given.
        window.Add(
            new KelzoSettingsNavigationLayout
            {
                CanvasElementEvents = window.Add<CanvasElementEvents>(),
                _navigationGroups = groups,
            }
        );
        return root;
    }

    /// <summary>
    /// Two digits keep the names in order when sorted, as Row09 comes before Row10.
    /// </summary>
    public static SceneObject Row(SceneObject rows, int index) => rows.Box($"Row{index:00}");

    /// <summary>A white card with a picture and a label at the left, and the row's control at the right.</summary>
    public static SceneObject Plate(SceneObject row, string icon, string key, out KUIText label)
    {
        // The row may grow beyond 104, as that is only its least height. The icon has a fixed size
        // and the label takes the free width, which pushes whatever the caller adds next to the
        // right edge.
        row.Row(spacing: 22, new(22, 10, 22, 10)).Least(height: 104).Card(outlined: true);
        row.Box("Icon").Exactly(64, 64).Icon(Picture(icon));
        label = row.Box("Label").Flexible(width: 1).Paragraph(key, LabelSize, TextAnchor.MiddleLeft);
        return row;
    }

    private static NavigationGroup AddHeader(SceneObject header)
    {
        header.Row(spacing: 20).Exactly(height: 96);
        var home = header.Box("Home").IconButton(Atlas.Require(ButtonKit.UiAtlas)["Home"]).Triggers("CLOSE");
        var title = header.Box("Title").Flexible(width: 1).Heading(SettingsHeader.DefaultKeys.Landscape, 56);
        // An empty box that weighs against the home button, so that the title between them stays
        // near the middle.
        header.Box("Balance").Exactly(88, 88);
        // The header component needs the button's flow effect, so Triggers has to be called on the
        // button before this.
        header.Add(new SettingsHeader { _title = title, _homeButton = home.Get<FlowButtonEffect>() });
        return header.Add<NavigationGroup>();
    }

    private static void AddFooter(SceneObject footer, List<NavigationGroup?> groups)
    {
        footer.Row(spacing: 20, new(8, 0)).Exactly(height: 72);
        var version = footer.Box("Version").Flexible(width: 1).Paragraph(size: 24, anchor: TextAnchor.MiddleLeft);
        footer.Add(new SettingsVersionText { _versionText = version });
        // Makes the version addressable by id like a row, but covers only the text, so the badge
        // and the note beside it are not part of the section.
        footer.Add(
            new SettingsSection
            {
                SectionId = SettingsConfiguration.SectionIds.Version,
                SectionContainer = version.SceneObject.Rect,
            }
        );
        SettingsRows.AddInternalNote(footer.Box("Internal"));
        groups.Add(SettingsRows.AddBadge(footer.Box("Badge")));
    }
}
