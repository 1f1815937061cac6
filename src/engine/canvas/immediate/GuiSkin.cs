/*
 * Builds the object trees behind the immediate-mode calls. Gui's constructor makes the page once;
 * Gui hands the other factories to GuiNode.Next, which runs one only when the widget kept at that
 * place is missing or of another kind. Whatever changes from frame to frame is therefore set by
 * Gui on the returned node, not here. A factory must put its GuiNode on the object it creates
 * under the parent, since dropping the node destroys the node's own object.
 */
namespace Engine.Ui;

/// <summary>Builds the immediate-mode widgets from flat colours, so that they need no art.</summary>
internal static class GuiSkin
{
    private const int OverOtherCanvases = 1000;
    private const float Gap = 6;
    /// <summary>
    /// GuiStyle takes this as its default font size too, so styled and plain text match.
    /// </summary>
    internal const float TextSize = 16;
    private const float ControlHeight = 40;
    private const float BoxSide = 18;

    private static readonly Color Pane = Color.Hex(0x241a36, 0.94f);
    private static readonly Color Well = Color.Hex(0x000000, 0.35f);
    private static readonly Color Face = Color.Hex(0x5d5878);
    private static readonly Color Accent = Color.Hex(0x33d1b9);

    /// <summary>
    /// The returned node sits on the canvas object, so switching it off hides the whole page, while
    /// its Holder sends widgets to the sheet, whose size is the page's.
    /// </summary>
    public static GuiNode Page(SceneObject owner)
    {
        var page = owner.Child("Debug windows");
        page.Add(new CanvasScaler { DesignSize = Gui.PageSize });
        page.Add(new Canvas { Order = OverOtherCanvases });
        var sheet = page.Child("Page").Add<GuiNode>();
        sheet.Rect.Size = Gui.PageSize;
        return page.Add(new GuiNode { Holder = sheet.SceneObject });
    }

    public static GuiNode Window(SceneObject parent)
    {
        var window = parent.Child(nameof(Window));
        var rect = window.Add(new Image { Color = Pane }).Rect;
        // Pins the window by its top left corner, which is why Gui.Window can set the offset to
        // (X, -Y) from an area counted downwards.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.UnitY;
        window.Add<GuiDragHandle>();
        window.Add<RectMask>();
        window.Add(
            new VerticalLayout
            {
                Padding = new(Gap),
                Spacing = Gap,
                FillsWidth = true,
            }
        );
        var title = Text(window, TextAnchor.MiddleCenter);
        // The title is an ordinary first member of the column, 2 * 16 = 32 high at least, and
        // later members line up below it.
        title.SceneObject.Add(new LayoutElement { MinHeight = 2 * TextSize });
        return window.Add(new GuiNode { Label = title });
    }

    public static GuiNode Row(SceneObject parent) =>
        Line(parent.Child(nameof(Row)), new HorizontalLayout { Spacing = Gap });

    /// <summary>A row with a picture behind it and a caption over it, which its members do not push about.</summary>
    public static GuiNode StyledRow(SceneObject parent)
    {
        var row = Row(parent);
        row.Background = row.SceneObject.Add<Image>();
        var caption = Text(row.SceneObject, TextAnchor.MiddleCenter);
        // Leaves the caption out of the row's layout, so that it can stretch over the row instead
        // of taking a place in it. It is made before the row's members, so Gui.Caption has to move
        // it last to bring it over them.
        caption.SceneObject.Add(new LayoutElement { IsIgnored = true });
        caption.Rect.Stretch();
        row.Label = caption;
        return row;
    }

    public static GuiNode Box(SceneObject parent)
    {
        var box = parent.Child(nameof(Box)).Add<GuiNode>();
        box.Background = box.SceneObject.Add<Image>();
        // Zero is a real value to LayoutElement, where a negative one would defer to content, so
        // the box takes no spare room and keeps the lengths that Gui.Box sets.
        box.SceneObject.Add(new LayoutElement { FlexibleWidth = 0, FlexibleHeight = 0 });
        return box;
    }

    public static GuiNode Space(SceneObject parent)
    {
        var space = parent.Child(nameof(Space)).Add<GuiNode>();
        space.SceneObject.Add(new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1 });
        return space;
    }

    public static GuiNode Column(SceneObject parent)
    {
        var column = parent.Child(nameof(Column));
        // Left unset here, but it must exist: Gui.Column requires it and writes the widths on each
        // call.
        column.Add<LayoutElement>();
        return Line(column, new VerticalLayout { Spacing = Gap, FillsWidth = true });
    }

    public static GuiNode ScrollView(SceneObject parent)
    {
        var view = parent.Child(nameof(ScrollView));
        view.Add(new Image { Color = Well });
        view.Add<RectMask>();
        view.Add(new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1 });

        // Members go into this content, not the view. Its anchors span the view's top edge and the
        // fitter sets its height from its members, so the offset's y is the distance scrolled from
        // the top, which GuiNode.SyncScroll reads and writes.
        var content = view.Child("Content").Add(new VerticalLayout { Padding = new(Gap), FillsWidth = true }).Rect;
        content.SceneObject.Add(new SizeFitter { FitsHeight = true });
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.UnitY, Vector2.One, Vector2.UnitY);
        (content.ExtraSize, content.Offset) = (Vector2.Zero, Vector2.Zero);
        view.Add(new ScrollView { Content = content, IsElastic = false });
        return view.Add(new GuiNode { Holder = content.SceneObject });
    }

    public static GuiNode Label(SceneObject parent)
    {
        var label = Text(parent, TextAnchor.MiddleLeft);
        return label.SceneObject.Add(new GuiNode { Label = label });
    }

    public static GuiNode Button(SceneObject parent)
    {
        var node = Clickable(parent.Child(nameof(Button)), Face, new(0.5f));
        node.Label = Text(node.SceneObject, TextAnchor.MiddleCenter);
        return node;
    }

    public static GuiNode Toggle(SceneObject parent)
    {
        var node = Clickable(parent.Child(nameof(Toggle)), Well, new(0, 0.5f));
        // Made before the text so that it comes first in the row. Gui.Toggle shows or hides only
        // the mark inside it, so the box keeps its place either way.
        var box = node.SceneObject.Child("Box");
        box.Add(new Image { Color = Face });
        box.Add(new LayoutElement { MinWidth = BoxSide, MinHeight = BoxSide });
        node.Mark = box.Child("Mark").Add(new Image { Color = Accent });
        node.Mark.Rect.Stretch(new(Gap / 2));
        node.Label = Text(node.SceneObject, TextAnchor.MiddleLeft);
        return node;
    }

    private static GuiNode Line(SceneObject owner, LineLayout layout) => owner.Add(layout).SceneObject.Add<GuiNode>();

    private static GuiNode Clickable(SceneObject owner, Color color, Vector2 gravity)
    {
        var node = Line(
            owner,
            new HorizontalLayout
            {
                Padding = new(Gap),
                Spacing = Gap,
                Gravity = gravity,
            }
        );
        owner.Add(new Image { Color = color });
        owner.Add(new LayoutElement { MinHeight = ControlHeight });
        // A click only raises a flag on the node; the next Button or Toggle call for this widget
        // takes and clears it, so one click is reported once.
        owner.Add(new Button { Navigation = default }).Clicked.Add(node.Click);
        return node;
    }

    /// <summary>
    /// The label ignores the pointer so that it does not stand between the pointer and the button
    /// it lies on.
    /// </summary>
    private static Label Text(SceneObject parent, TextAnchor anchor) =>
        parent
            .Child(nameof(Text))
            .Add(
                new Label
                {
                    CatchesPointer = false,
                    Settings = new()
                    {
                        Font = Font.Body,
                        Size = TextSize,
                        Anchor = anchor,
                    },
                }
            );
}
