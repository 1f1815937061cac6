namespace Engine.Ui;

/// <summary>The canvas widget behind one immediate-mode call, and what the player did to it since the last frame.</summary>
internal sealed class GuiNode : UiComponent
{
    private readonly List<(Func<SceneObject, GuiNode> Kind, GuiNode Node)> _members = [];
    private int _next;
    private bool _wasClicked;
    private float _reportedScroll;
    private bool _scrollsToEnd;

    /// <summary>Where members go, if not on its own object.</summary>
    public SceneObject? Holder { get; set; }

    public Label? Label { get; set; }

    public Graphic? Mark { get; set; }

    public Image? Background { get; set; }

    /// <summary>The member that the latest call made, if any since the rewind.</summary>
    public GuiNode? Last => _next > 0 ? _members[_next - 1].Node : null;

    public void Rewind() => _next = 0;

    public GuiNode Next(Func<SceneObject, GuiNode> kind)
    {
        if (_next < _members.Count && _members[_next].Kind != kind)
            DropRest();
        if (_next == _members.Count)
            _members.Add((kind, kind(Holder ?? SceneObject)));
        return _members[_next++].Node;
    }

    public void DropRest()
    {
        for (var i = _next; i < _members.Count; i++)
            World.DestroyAtOnce(_members[i].Node.SceneObject);
        _members.RemoveRange(_next, _members.Count - _next);
        if (!_scrollsToEnd)
            return;
        _scrollsToEnd = false;
        CanvasPass.Run();
        Require<ScrollView>().VerticalPosition = 0;
    }

    public void Click() => _wasClicked = true;

    public bool TakeClick()
    {
        (var wasClicked, _wasClicked) = (_wasClicked, false);
        return wasClicked;
    }

    public Vector2 TakeDrag() => Require<GuiDragHandle>().Take();

    /// <summary>A position other than the one last given out is an order to scroll.</summary>
    public float SyncScroll(float wanted)
    {
        var content = Require<ScrollView>().Content!;
        _scrollsToEnd = float.IsPositiveInfinity(wanted);
        if (wanted != _reportedScroll && !_scrollsToEnd)
            content.Offset = content.Offset with { Y = wanted };
        return _reportedScroll = content.Offset.Y;
    }
}
