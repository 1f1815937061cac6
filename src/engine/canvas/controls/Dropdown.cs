/*
 * Holds a list of options and the index of the chosen one, and builds a temporary popup to pick
 * another. Open puts the popup under the outermost canvas, fills a copy of the template with one
 * toggle per option, lays it out and lifts it into the popup. A changed row goes through Choose,
 * which closes the popup and sets Index, and that raises Changed. Disabling the dropdown closes
 * the popup too.
 */
namespace Engine.Ui;

/// <summary>Shows the chosen one of some options, and at a click a list of them all in front of the rest of its canvas.</summary>
public class Dropdown : Control
{
    [Copied]
    private int _index;

    [Copied]
    private string[] _options = [];

    private SceneObject? _popup;

    public Signal<int> Changed { get; } = new();

    public Label? Caption { get; set; }

    /// <summary>An inactive child, copied at each opening. The one toggle in it, with a label, is the model of a row.</summary>
    public UiRect? ListTemplate { get; set; }

    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            // The new options must be in place before the index is clamped to them. Changed is not
            // raised, even if the index moves.
            _options = [.. value];
            _index = Clamped(_index);
            ShowCaption();
        }
    }

    public int Index
    {
        get => _index;
        set
        {
            // Compared after clamping: with three options, setting 9 while 2 is chosen does
            // nothing.
            if (Clamped(value) == _index)
                return;
            _index = Clamped(value);
            ShowCaption();
            Changed.Raise(_index);
        }
    }

    public bool IsOpen => _popup.IsAlive();

    public void Open()
    {
        if (IsOpen || _options.Length == 0 || ListTemplate is null || Canvas is not { } canvas)
            return;

        _popup = canvas.SceneObject.Child("Dropdown list");
        _popup.Add<UiRect>().Stretch();
        var backdrop = _popup.Child("Backdrop");
        backdrop.Add(new Image { Color = Color.Clear }).Rect.Stretch();
        backdrop.Add(new Button { Navigation = default }).Clicked.Add(Close);

        // Laid out under the dropdown first, where the template's anchors apply; Lift then needs
        // the finished area, and Reveal the final place.
        var list = ListTemplate.Instantiate(Transform);
        var rows = Fill(list);
        list.SceneObject.SetActive(true);
        Layout.Rebuild(list);
        Lift(list, _popup.Require<UiRect>());
        rows[_index].GetAbove<ScrollView>()?.Reveal(rows[_index].Rect);
        rows[_index].TakeSelection();
    }

    public void Close()
    {
        if (!_popup.IsAlive())
            return;
        _popup.SetActive(false);
        _popup.Destroy();
        _popup = null;
        // The selected row goes away with the popup, so the keys return to the dropdown.
        if (IsInPlay)
            TakeSelection();
    }

    protected override void WhenActivated() => Open();

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        ShowCaption();
    }

    protected override void WhenDisabled()
    {
        // Before the base call, which clears the selected state that closing may set.
        Close();
        base.WhenDisabled();
    }

    private List<Toggle> Fill(UiRect list)
    {
        var model =
            list.GetBelow<Toggle>(includeInactive: true)
            ?? throw new InvalidOperationException($"The list of {this} has no row.");
        // ToList makes the copies now, before the model is switched off; a lazy query would make
        // new ones at each pass.
        var rows = _options.Select(_ => model.Instantiate(model.Transform.Parent)).ToList();
        model.SceneObject.SetActive(false);
        foreach (var (index, row) in rows.Index())
        {
            row.SceneObject.Name = _options[index];
            row.GetBelow<Label>(includeInactive: true)?.Text = _options[index];
            // Set before Choose is attached, so that marking the current row doesn't count as
            // choosing it.
            row.IsOn = index == _index;
            row.Navigation = new(
                NavigationMode.Explicit,
                rows.ElementAtOrDefault(index - 1),
                rows.ElementAtOrDefault(index + 1)
            );
            row.Changed.Add(_ => Choose(index));
        }
        return rows;
    }

    private void Choose(int index)
    {
        // Closed first, so that handlers of Changed find the list gone and may move the selection.
        Close();
        Index = index;
    }

    // Out of any mask around the dropdown, and up from the canvas's lower edge if need be.
    private static void Lift(UiRect list, UiRect popup)
    {
        // Measured before the change of parent, which moves the list.
        var area = list.AreaIn(popup);
        list.Transform.SetParent(popup.Transform, keepWorldPose: false);
        // Anchors at the popup's pivot put the anchor point at its origin, so Offset is simply a
        // position in the popup's space.
        list.AnchorMin = list.AnchorMax = popup.Pivot;
        list.Size = area.Size;
        list.Offset = area.Min + area.Size * list.Pivot + new Vector2(0, Math.Max(0, popup.Area.Bottom - area.Bottom));
    }

    protected override void EachLateFrame()
    {
        // Only while the keys drive, or it would undo scrolling by wheel or drag.
        if (
            IsOpen
            && EventSystem.IsKeyDriven
            && EventSystem.Current?.Selected is { } row
            && row.Transform.IsUnder(_popup!.Transform)
        )
            row.GetAbove<ScrollView>()?.Reveal(row.Rect);
    }

    /// <summary>
    /// The outer Max wins when there are no options, giving 0 rather than -1.
    /// </summary>
    private int Clamped(int index) => Math.Max(0, Math.Min(index, _options.Length - 1));

    private void ShowCaption() => Caption.IfAlive()?.Text = _options.ElementAtOrDefault(_index) ?? "";
}
