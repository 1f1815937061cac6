/*
 * Fits a text mesh's content to the width, and for multiline text also the height, of a box
 * collider on the same object. UpdateText, ForceRefresh and a late-frame check for text written
 * straight to the mesh lead to Refresh, which fits the text, records the result in CurrentText and
 * raises OnTextRefreshed. Fitting only lowers the character size, so whoever brings new text puts
 * the default size back first.
 */
namespace Kelzo.UI.Components.Text;

/// <summary>Keeps a text mesh inside its object's box collider, by wrapping words and shrinking the characters.</summary>
[Needs<TextMesh>]
public class BoundedText : Component
{
    public bool IsMultiline;
    public float CharacterSizeMin = 0.02f;
    public float MultilineCharacterSizeStep = 0.5f;
    public Color TextColor = Color.Black;
    public bool IgnoreTextColor;

    internal bool _cancelRefreshIfTextSizeIsZero;

    private TextSizeCalculator _textSizeCalculator = null!;
    private TextMesh _textMesh = null!;
    private float _defaultCharacterSize;
    private bool _isInitialized;

    public event Action? OnTextRefreshed;

    /// <summary>The size from which every new text shrinks.</summary>
    public float DefaultCharacterSize
    {
        get => _isInitialized ? _defaultCharacterSize : Require<TextMesh>().CharacterSize;
        set => _defaultCharacterSize = value;
    }

    /// <summary>The text as it was last fitted, line breaks included.</summary>
    public string CurrentText { get; private set; } = "";

    public virtual void UpdateText(string text)
    {
        Initialize();
        // The mesh holds the fitted text, so a source that was given line breaks differs from it
        // and is fitted again.
        if (text == _textMesh.Text)
            return;
        _textMesh.CharacterSize = _defaultCharacterSize;
        _textMesh.Text = ParseAndReplaceText(text);
        Refresh();
    }

    public void SetTextColor(Color newTextColor, bool useMaterialColor = true)
    {
        Initialize();
        TextColor = newTextColor;
        if (useMaterialColor)
            _textMesh.OwnMaterial.Color = newTextColor;
        else
            _textMesh.Color = newTextColor;
    }

    public void ForceRefresh()
    {
        Initialize();
        Refresh();
    }

    protected virtual string ParseAndReplaceText(string text) => text;

    protected override void WhenStarted() => Initialize();

    // Somebody may write to the mesh directly.
    protected override void EachLateFrame()
    {
        // Refresh copies the mesh's text to CurrentText, so a difference means an outside write,
        // or a refresh that stopped at zero size and is tried again.
        if (!_isInitialized || _textMesh.Text == CurrentText)
            return;
        _textMesh.CharacterSize = _defaultCharacterSize;
        Refresh();
    }

    protected override void WhenDestroyed() => OnTextRefreshed = null;

    protected void Initialize()
    {
        if (_isInitialized)
            return;
        // Set before the work, because SetTextColor below calls Initialize again and would
        // otherwise recurse without end.
        _isInitialized = true;

        _textMesh = Require<TextMesh>();
        (_defaultCharacterSize, CurrentText) = (_textMesh.CharacterSize, _textMesh.Text);
        _textSizeCalculator = new(_textMesh);
        Refresh();
        if (!IgnoreTextColor)
            SetTextColor(TextColor);
    }

    private void Refresh()
    {
        if (_cancelRefreshIfTextSizeIsZero && _textSizeCalculator is { Height: 0, Width: 0 })
            return;
        if (Get<BoxCollider3D>() is { } box)
            FitInto(Vector3.Abs(box.Size * Transform.WorldScale).XY);
        CurrentText = _textMesh.Text;
        OnTextRefreshed?.Invoke();
    }

    private void FitInto(Vector2 box)
    {
        var text = _textMesh.Text;
        // A single line gets its breaks turned into spaces and relies on the width check below.
        _textMesh.Text = IsMultiline ? Wrapped() : Wrapped().Replace('\n', ' ');
        // Each step wraps the source text again, since smaller characters let more words onto a
        // line.
        while (IsMultiline && box.Y < _textSizeCalculator.Height && CanShrinkByAStep())
        {
            ShrinkTo(_textMesh.CharacterSize - MultilineCharacterSizeStep);
            _textMesh.Text = Wrapped();
        }

        var width = _textSizeCalculator.Width;
        // Catches what wrapping can't, such as one long word: size 1 and width 200 in a box of 150
        // give 0.75. CharacterSizeMin wins over the fit.
        if (width > box.X)
            ShrinkTo(_textMesh.CharacterSize * box.X / width);

        string Wrapped() => LocalizedTextUtility.FormatMultiline(text, box.X, _textSizeCalculator.GetTextWidth);
    }

    /// <summary>
    /// Both tests make the loop end. From size 1 with step 0.5 and minimum 0.02 it goes to 0.5,
    /// then 0.02, and stops.
    /// </summary>
    private bool CanShrinkByAStep() => MultilineCharacterSizeStep > 0 && _textMesh.CharacterSize > CharacterSizeMin;

    /// <summary>
    /// The outer Min keeps a mesh that is already below the minimum from growing.
    /// </summary>
    private void ShrinkTo(float size) =>
        _textMesh.CharacterSize = MathF.Min(MathF.Max(size, CharacterSizeMin), _textMesh.CharacterSize);
}
