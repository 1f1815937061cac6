/*
 * Gives the catalog a landscape and a portrait builder for three popup sections. A builder starts
 * from Section, a root on the hub's layer, lays out children below it, stores their components in
 * a view's fields and adds that view to the root last, when it is fully wired. The video and
 * picture sections share Footer, which puts the app's icon together with Icon; the icon grid uses
 * Icon for its single template.
 */
using Engine.Ui;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.KelzoNetwork.Hub.Services;
using Kelzo.Videos;
using Kelzo.Videos.Output.Video;
using static Tumblix.Scenes.CanvasLookKit;

namespace Tumblix.Scenes;

/// <summary>The bodies of the hub's popup: a clip, a picture, or a row of icons, for each orientation.</summary>
internal static class HubSectionScenes
{
    private const string Landscape = "Prefabs/Layouts/Landscape/_4x3/";
    private const string Portrait = "Prefabs/Layouts/Portrait/_3x4/";
    private const int ClipWidth = 480;
    private const int ClipHeight = 270;
    private const float IconSize = 120;
    /// <summary>
    /// The strip that the video and picture sections leave free for the footer, which is 20 lower:
    /// 130 of 150.
    /// </summary>
    private const float RowHeight = 150;

    /// <summary>
    /// The view is created inside the function, so two builds of a template never share a
    /// component. Apart from the path, the orientations differ only in the view's class or the
    /// number of columns.
    /// </summary>
    public static void Register(Catalog catalog) =>
        catalog
            .AddTemplate(Landscape + "VideoPopupTrigger", () => Video(new MoreKelzoVideoTriggerView()))
            .AddTemplate(Landscape + "ImagePopup", () => Picture(new MoreKelzoImagePopupView()))
            .AddTemplate(Landscape + "LargeIcons", () => Icons(columns: 3))
            .AddTemplate(Portrait + "VideoPopupTrigger", () => Video(new MoreKelzoPortraitVideoView()))
            .AddTemplate(Portrait + "ImagePopup", () => Picture(new MoreKelzoPortraitImagePopupView()))
            .AddTemplate(Portrait + "LargeIcons", () => Icons(columns: 2));

    private static SceneObject Video(MoreKelzoVideoPopupView view)
    {
        var root = Section("VideoPopupTrigger");
        var screen = root.Cover("Screen", new(0, 0, 0, RowHeight));
        var picture = screen.Image(null, Color.White);
        picture.KeepsAspect = true;
        var surface = screen.Add<VideoPlayer>();
        // The initializer runs before the outer Add, so the render target is already on the screen
        // object when the player joins it.
        var player = screen.Add(
            new KelzoVideoPlayer
            {
                _player = surface,
                _videoTarget = screen.Add(new RenderTextureVideoTarget { _texture = new(ClipWidth, ClipHeight) }),
            }
        );
        var showing = screen.Add(
            new UIScreen
            {
                m_VideoPlayer = player,
                m_Surface = surface,
                m_Picture = picture,
            }
        );
        // The chain is wired from the inside out: the loader needs the finished screen, and the
        // network player below needs the loader.
        var loader = screen.Add(new PlayerScreenLoader { m_CurrentScreen = showing });
        view.m_VideoPlayer = screen.Add(new KelzoNetworkVideoPlayer { m_Content = screen, m_Screen = loader });
        view.m_VideoTapableButton = screen.HiddenButton();
        Footer(root, view, TappableHubAsset.eType.Vid);
        return root.With(view);
    }

    private static SceneObject Picture(MoreKelzoImagePopupView view)
    {
        var root = Section("ImagePopup");
        var area = root.Cover("Picture", new(0, 0, 0, RowHeight));
        view.m_StaticImage = area.Image(null, Color.White);
        view.m_StaticImage.KeepsAspect = true;
        view.m_ImageTapableButton = area.HiddenButton();
        Footer(root, view, TappableHubAsset.eType.Img);
        return root.With(view);
    }

    private static SceneObject Icons(int columns)
    {
        var root = Section("LargeIcons");
        var container = root.Cover("Icons", new(0, 20, 0, 20)).Grid(IconSize + 80, IconSize + 90, 24, columns);
        // The template sits beside the grid and not in it, so it takes up no cell, and it is made
        // inactive so that it does not show. Its 200 by 210 box matches the grid's cell.
        var template = Icon(root.Box("Template").Exactly(IconSize + 80, IconSize + 90), TappableHubAsset.eType.Ico);
        template.SceneObject.Inactive();
        return root.With(new MoreKelzoHubIcons { m_Template = template, m_IconsContainer = container.Transform });
    }

    private static SceneObject Section(string name)
    {
        // The layer is set while the root is still empty; children added later take it over.
        var root = SceneObject.Asleep(name).OnLayer(LayerNames.Hub).With(new UiRect());
        return root.Stretch();
    }

    // The app's icon and name, and the button to its store page.
    private static void Footer(SceneObject root, MoreKelzoCreativeView view, TappableHubAsset.eType kind)
    {
        // Of the 760 units across, the app's box takes 10 to 430 and the download button 510 to
        // 750, which leaves 80 between them.
        var footer = root.Box("Footer").Pin(TextAnchor.LowerCenter, 760, RowHeight - 20);
        // The icon carries the kind of the section around it, Vid or Img, while those of the grid
        // carry Ico.
        view.m_UIIcon = Icon(
            footer.Box("App").Pin(TextAnchor.MiddleLeft, 420, RowHeight - 20, x: 10),
            kind,
            inRow: true
        );
        var download = footer.Box("Download").Pin(TextAnchor.MiddleRight, 240, 90, x: -10);
        view.m_DownloadButtonControl = download.TextButton("HUB_GET_APP");
        view.m_DownloadButton = download;
    }

    /// <summary>
    /// Fills the given place with an icon, a button over it and two lines of text: beside the icon
    /// in a row, below it otherwise.
    /// </summary>
    private static UIIcon Icon(SceneObject place, TappableHubAsset.eType kind, bool inRow = false)
    {
        var holder = place.Box("IconHolder");
        if (inRow)
            holder.Pin(TextAnchor.MiddleLeft, IconSize, IconSize);
        else
            holder.Pin(TextAnchor.UpperCenter, IconSize, IconSize, y: -8);
        var image = holder.Cover("Icon").Image(null, Color.White);
        var button = holder.HiddenButton();
        var line1 = place.Box("Line1");
        var line2 = place.Box("Line2");
        if (inRow)
        {
            // The text starts at 140, 20 past the icon, and its 280 units end at 420, the width of
            // the footer's app box. Offsets of 22 either way make the two 44-high lines meet at
            // the middle.
            line1.Pin(TextAnchor.MiddleLeft, 280, 44, x: IconSize + 20, y: 22);
            line2.Pin(TextAnchor.MiddleLeft, 280, 44, x: IconSize + 20, y: -22);
        }
        else
        {
            // In a 210-high cell the icon's lower edge is at 210 - 8 - 120 = 82, and this line's
            // upper edge at 38 + 36 = 74.
            line1.Pin(TextAnchor.LowerCenter, IconSize + 80, 36, y: 38);
            line2.Pin(TextAnchor.LowerCenter, IconSize + 80, 36, y: 4);
        }
        var lettering = Lettering(Font.Title, 30, inRow ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        return place.Add(
            new UIIcon
            {
                m_IconImage = image,
                m_Button = button,
                m_AssetType = kind,
                m_AppNameLine1 = line1.Label(null, lettering),
                m_AppNameLine2 = line2.Label(null, lettering),
            }
        );
    }
}
