namespace Engine.Ui;

/// <summary>
/// Immediate-mode widgets on a page of <see cref="PageSize"/>, counted from its top left. Each call takes over the canvas widget that
/// the same call made a frame earlier, so an unchanged description costs no layout. Containers end when disposed.
/// </summary>
public sealed class Gui
{
    public static Vector2 PageSize => new(1024, 768);

    private readonly GuiNode _page;
    private GuiNode _open;

    internal Gui(SceneObject owner) => _open = _page = GuiSkin.Page(owner);

    /// <summary>A titled column that can be dragged about, which changes <paramref name="area"/>.</summary>
    public Scope Window(ref Rect area, string title)
    {
        var node = _open.Next(GuiSkin.Window);
        area = new(area.Min + node.TakeDrag(), area.Size);
        node.Label!.Text = title;
        node.Rect.Size = area.Size;
        node.Rect.Offset = new(area.X, -area.Y);
        return Open(node);
    }

    public Scope Row() => Open(_open.Next(GuiSkin.Row));

    /// <summary>A row drawn in a style of its own, which <see cref="Caption"/> can write over once it is closed.</summary>
    public Scope Row(GuiStyle style)
    {
        var node = _open.Next(GuiSkin.StyledRow);
        style.Paint(node.Background!);
        return Open(node);
    }

    /// <summary>A rectangle of exactly that size, with nothing in it.</summary>
    public void Box(GuiStyle style, float width, float height)
    {
        var node = _open.Next(GuiSkin.Box);
        style.Paint(node.Background!);
        var element = node.Require<LayoutElement>();
        (element.MinWidth, element.PreferredWidth) = (width, width);
        (element.MinHeight, element.PreferredHeight) = (height, height);
    }

    /// <summary>Takes whatever room its row or column leaves.</summary>
    public void FlexibleSpace() => _open.Next(GuiSkin.Space);

    /// <summary>Writes text across the whole of the styled row made just before.</summary>
    public void Caption(string text, GuiStyle style)
    {
        if (_open.Last is not { Background: not null, Label: { } caption })
            throw new InvalidOperationException("A caption goes over a styled row, made just before it.");
        style.Set(caption, text);
        caption.Transform.MakeLastSibling();
    }

    /// <param name="width">With none, it shares the room that is left.</param>
    public Scope Column(float width = LayoutElement.Unset)
    {
        var node = _open.Next(GuiSkin.Column);
        var element = node.Require<LayoutElement>();
        element.MinWidth = width;
        (element.PreferredWidth, element.FlexibleWidth) = width < 0 ? (0, 1) : (width, 0);
        return Open(node);
    }

    /// <param name="position">How far it is scrolled from the top, in y. Infinity scrolls to the end.</param>
    public Scope ScrollView(ref Vector2 position)
    {
        var node = _open.Next(GuiSkin.ScrollView);
        position.Y = node.SyncScroll(position.Y);
        return Open(node);
    }

    public void Label(string text, Color? color = null)
    {
        var label = _open.Next(GuiSkin.Label).Label!;
        (label.Text, label.Color) = (text, color ?? Color.White);
    }

    /// <summary>True in the frame in which it is clicked.</summary>
    public bool Button(string text)
    {
        var node = _open.Next(GuiSkin.Button);
        node.Label!.Text = text;
        return node.TakeClick();
    }

    /// <summary>A button that stands by itself, outside any window.</summary>
    public bool Button(string text, Rect area)
    {
        var node = _open.Next(GuiSkin.Button);
        node.Label!.Text = text;
        node.Rect.AnchorMin = node.Rect.AnchorMax = node.Rect.Pivot = Vector2.UnitY;
        node.Rect.Size = area.Size;
        node.Rect.Offset = new(area.X, -area.Y);
        return node.TakeClick();
    }

    /// <summary>Gives the value back, flipped in the frame in which it is clicked.</summary>
    public bool Toggle(bool isOn, string text)
    {
        var node = _open.Next(GuiSkin.Toggle);
        isOn ^= node.TakeClick();
        node.Label!.Text = text;
        node.Mark!.Enabled = isOn;
        return isOn;
    }

    internal void Update<T>(T describer, Action<Gui, T> describe)
    {
        _page.SceneObject.SetActive(true);
        using (Open(_page))
            describe(this, describer);
    }

    internal void Hide() => _page.SceneObject.IfAlive()?.SetActive(false);

    private Scope Open(GuiNode node)
    {
        var scope = new Scope(this, _open);
        _open = node;
        node.Rewind();
        return scope;
    }

    public readonly struct Scope : IDisposable
    {
        private readonly Gui _gui;
        private readonly GuiNode _outer;

        internal Scope(Gui gui, GuiNode outer) => (_gui, _outer) = (gui, outer);

        public void Dispose()
        {
            _gui._open.DropRest();
            _gui._open = _outer;
        }
    }
}
