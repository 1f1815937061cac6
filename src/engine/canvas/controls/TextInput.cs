/*
 * Edits a string at a caret and shows the stretch of it that fits the label. Select or a press
 * starts editing; Deselect, Submit or disabling stops it, and keys are read in EachLateFrame only
 * in between. Each edit and caret move goes through Replace, which stores text and caret together,
 * redraws through ShowText and raises Changed if the text differs.
 */
using System.Globalization;

namespace Engine.Ui;

/// <summary>One line of text that is typed into while the control is selected.</summary>
public class TextInput : Control
{
    private const float BlinkSeconds = 0.5f;

    [Copied]
    private string _text = "";

    /// <summary>
    /// Counted in UTF-16 units. Before and After step over whole text elements, so that a surrogate
    /// pair is not split.
    /// </summary>
    private int _caret;
    /// <summary>
    /// Kept from one ShowText to the next, so that the view moves only when the caret would leave
    /// it.
    /// </summary>
    private int _firstShown;
    private bool _isEditing;
    private float _lastEditTime;

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed, or the selection went elsewhere.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Left-aligned, plain and not wrapping. It is given the part of the text around the caret that fits.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Anchored to the label's left edge.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>With 0, any length.</summary>
    public int MaxLength { get; set; }

    /// <summary>Takes only digits, after at most one minus sign.</summary>
    public bool IntegersOnly { get; set; }

    public string Text
    {
        get => _text;
        // Puts the caret at the end. MaxLength and IntegersOnly are tested in Insert, not here.
        set => Replace(value, value.Length);
    }

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        if (!IsUsable || Label is null)
            return;
        // After Submit ends an edit the control may still be selected, and Select need not run
        // again, so a press starts editing too.
        _isEditing = true;
        var x = pointer.PositionIn(Label.Rect).X - Label.Rect.Area.Left;
        var caret = _firstShown;
        // Passes each element whose middle lies left of the finger. With letters 10 wide and x at
        // 16, the middles 5 and 15 are passed and 25 is not, so the caret lands after two.
        while (
            caret < _text.Length && (WidthBetween(_firstShown, caret) + WidthBetween(_firstShown, After(caret))) / 2 < x
        )
            caret = After(caret);
        Replace(_text, caret);
    }

    public override void Select()
    {
        base.Select();
        _isEditing = IsUsable;
        Replace(_text, _text.Length);
    }

    public override void Deselect()
    {
        base.Deselect();
        EndEdit();
    }

    public override void Submit()
    {
        if (_isEditing)
            EndEdit();
        else
            Select();
    }

    public override void Move(Direction direction)
    {
        if (!_isEditing || direction is Direction.Up or Direction.Down)
            base.Move(direction);
        else
            Replace(_text, direction == Direction.Left ? Before(_caret) : After(_caret));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        ShowText();
    }

    protected override void WhenDisabled()
    {
        // Cleared without EndEdit, so a Deselect that follows raises no EditEnded.
        _isEditing = false;
        base.WhenDisabled();
    }

    protected override void WhenResized() => ShowText();

    protected override void EachLateFrame()
    {
        if (_isEditing)
            ReadKeys();
        // Lit for the first half of each second since the last edit: dark at 0.7, lit again at
        // 1.2. Typing or moving the caret restarts it lit.
        var isLit = _isEditing && Maths.Wrap(Clock.UnscaledTime - _lastEditTime, 2 * BlinkSeconds) < BlinkSeconds;
        Caret?.FadeTint(isLit ? Color.White : Color.Clear, 0);
    }

    private void ReadKeys()
    {
        if (Input.TypedText is { Length: > 0 } typed)
            Insert(typed);
        // With "abc" and the caret at 2, this leaves "ac" and the caret at 1. At 0, Before gives 0
        // and nothing changes.
        if (Input.WentDown(Key.Backspace))
            Replace(_text[..Before(_caret)] + _text[_caret..], Before(_caret));
        if (Input.WentDown(Key.Delete))
            Replace(_text[.._caret] + _text[After(_caret)..], _caret);
        if (Input.WentDown(Key.Home))
            Replace(_text, 0);
        if (Input.WentDown(Key.End))
            Replace(_text, _text.Length);
    }

    private void Insert(string typed)
    {
        // Letters are judged one by one, so "1a2" typed into an integer field still enters 12.
        foreach (var letter in typed.EnumerateRunes())
        {
            var text = _text.Insert(_caret, letter.ToString());
            // Tests the text as it would become: a minus put before "12" passes, one put after the
            // 1 does not.
            var isAllowed = !IntegersOnly || !text.AsSpan(text[0] == '-' ? 1 : 0).ContainsAnyExceptInRange('0', '9');
            if (isAllowed && !System.Text.Rune.IsControl(letter) && (MaxLength <= 0 || text.Length <= MaxLength))
                Replace(text, _caret + letter.Utf16SequenceLength);
        }
    }

    private void Replace(string text, int caret)
    {
        var isChange = text != _text;
        (_text, _caret, _lastEditTime) = (text, caret, Clock.UnscaledTime);
        ShowText();
        if (isChange)
            Changed.Raise(text);
    }

    private void EndEdit()
    {
        if (!_isEditing)
            return;
        // Cleared before the signal, so a handler that deselects the control does not end the edit
        // twice.
        _isEditing = false;
        EditEnded.Raise(_text);
    }

    private void ShowText()
    {
        Placeholder?.Enabled = _text.Length == 0;
        if (Label is null || !IsInPlay)
            return;

        var room = Label.Rect.Size.X;
        // With letters 10 wide, room for 50 and the caret at 8, the loop moves the start from 0 to
        // 3. Back at caret 6 the start stays 3; at caret 2 all before it fits and the start
        // returns to 0.
        _firstShown = WidthBetween(0, _caret) <= room ? 0 : Math.Min(_firstShown, _caret);
        while (_firstShown < _caret && WidthBetween(_firstShown, _caret) > room)
            _firstShown = After(_firstShown);
        var end = _caret;
        while (end < _text.Length && WidthBetween(_firstShown, After(end)) <= room)
            end = After(end);

        Label.Text = _text[_firstShown..end];
        Caret?.Rect.Offset = Caret.Rect.Offset with { X = WidthBetween(_firstShown, _caret) };
    }

    private float WidthBetween(int start, int end) => Label!.WidthOf(_text[start..end]);

    private int After(int index) => index + StringInfo.GetNextTextElementLength(_text, index);

    /// <summary>
    /// Takes the last element start before the index, or 0 if there is none.
    /// </summary>
    private int Before(int index) => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < index);
}
