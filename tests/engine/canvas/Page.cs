/*
 * Sets up the page that the canvas tests build on: a headless host and a root object with a canvas
 * and an event system. The constructor steps one frame, so tests start from a running page.
 * Whoever makes a page must dispose of it, which closes the host.
 */
using Engine.Ui;

namespace Engine.Tests;

/// <summary>An overlay canvas of one unit a pixel, with an event system.</summary>
internal sealed class Page : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public SceneObject Root { get; } = SceneObject.Create("Page");

    public Page()
    {
        Root.Add<Canvas>();
        Root.Add<EventSystem>();
        Host.Step();
    }

    public static SceneObject Box(SceneObject parent, float width, float height, float x = 0, float y = 0)
    {
        var box = parent.Child("Box", x, y);
        box.Add<Image>().Rect.Size = new(width, height);
        return box;
    }

    /// <summary>
    /// With one unit a pixel, the world position is also the place to put a finger.
    /// </summary>
    public static Vector2 CentreOf(UiComponent part) => part.Transform.PointToWorld(part.Rect.Area.Center.WithZ(0)).XY;

    /// <summary>A masked view of 300 by 300 over ten buttons, each 100 high.</summary>
    public (ScrollView View, List<Button> Rows) List()
    {
        var view = Box(Root, 300, 300);
        view.Add<RectMask>();
        var content = view.Child("Content");
        // The rows keep the size their boxes were given, and the layout only places them.
        content.Add(new VerticalLayout { SetsWidths = false, SetsHeights = false });
        var rect = content.Add(new SizeFitter { FitsWidth = true, FitsHeight = true }).Rect;
        // Pinned to the view's top left corner, so the content grows downwards and the first row
        // starts at the top.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.UnitY;
        rect.Offset = Vector2.Zero;
        var rows = Enumerable.Range(0, 10).Select(_ => Box(content, 300, 100).Add<Button>()).ToList();
        var scroll = view.Add(new ScrollView { Content = rect });
        Host.Step();
        return (scroll, rows);
    }

    public void Dispose() => Host.Dispose();
}
