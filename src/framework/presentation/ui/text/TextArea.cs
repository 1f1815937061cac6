/*
 * Splits a text into words and rebuilds a list of line objects from them. Waking measures the
 * space width, loads the default text, builds, and sizes the object's own collider to the result.
 * SetText goes through Build alone, which leaves that collider as it was. The lines in _lines are
 * replaced on each build, so references to them don't outlast it.
 */
namespace Kelzo.UI.Components.Text;

/// <summary>
/// Lays text out word by word. A word that starts with "/" ends the line, "^" indents it, "@" is bold, and "#" with a
/// digit places that entry of <see cref="TextObjects"/>.
/// </summary>
public partial class TextArea : Component
{
    public const int MultipleSpacesCount = 10;

    public string DefaultText = "";
    public float CharacterSize = 1;
    public Color LetterColor = Color.Black;
    public float LineHeight = 50;
    public bool UseMultipleSpaces;
    public Color TextColor = Color.Black;
    public Vector3 BoldTextOffset;
    public List<SceneObject> TextObjects = [];
    public bool ShouldAlignCenter;
    public float TextObjectOffsetY;
    public Transform? ClippingShaderTop;
    public Transform? ClippingShaderBottom;

    /// <summary>Its width is the width of a line.</summary>
    public BoxCollider3D TextBounds = null!;

    internal Shader? _textClippingShader;
    internal Shader? _imageClippingShader;

    /// <summary>Templates whose text is anchored on its left.</summary>
    internal TextMesh _normalWord = null!;
    internal TextMesh _boldWord = null!;

    private readonly List<Transform> _lines = [];

    public string Text { get; protected set; } = "";
    public List<string> Words { get; private set; } = [];
    public int LineCount => _lines.Count;
    public float WordSpacing { get; private set; } = 1;

    private float LineWidth => TextBounds.Size.X * MathF.Abs(TextBounds.Transform.WorldScale.X);

    public void SetText(string newText)
    {
        Text = newText;
        Build();
    }

    /// <summary>
    /// Counts one line more than there are: three lines of 50 give 200.
    /// </summary>
    public float GetFlowTextHeight() => LineHeight * (LineCount + 1);

    public virtual void Build()
    {
        Text = ParseAndReplaceText(Text);
        // A line feed only separates words here. Two spaces in a row yield an empty word, which
        // still takes up its own spacing.
        Words = [.. Text.Split(' ', '\n')];
        RemoveLines();
        StartLine(indent: 0);
        foreach (var word in Words)
            Place(word);
        // Runs last, since a line's extent is known only when its items are placed.
        if (ShouldAlignCenter)
            _lines.ForEach(Center);
    }

    protected virtual string ParseAndReplaceText(string text) => text;

    protected virtual void LoadDefaultText() => Text = DefaultText;

    protected virtual float GetLineBreakIndentation() => 0;

    protected override void WhenWoken()
    {
        World.Destroy(Get<Renderer>());

        // A temporary copy of the template is measured, before Build, which needs the spacing for
        // each item.
        var probe = _normalWord.Instantiate(Transform);
        WordSpacing = new TextSizeCalculator(probe).GetTextWidth(LocalizedTextUtility.Space);
        World.DestroyAtOnce(probe.SceneObject);

        LoadDefaultText();
        Build();

        if (Get<BoxCollider3D>() is not { } box)
            return;
        box.Size = new(LineWidth, GetFlowTextHeight(), box.Size.Z);
        // Three lines of 50 give height 200 and centre -50, so the box runs from 50 to -150, one
        // line height beyond the first and last lines' positions.
        box.Center = box.Center with { Y = LineHeight - GetFlowTextHeight() / 2 };
    }

    private void RemoveLines()
    {
        // Inline objects are reused by the next build, so they leave their line before it is
        // destroyed with its children.
        foreach (var inline in TextObjects.Where(inline => _lines.Contains(inline.Transform.Parent!)))
            inline.Transform.SetParent(Transform);
        foreach (var line in _lines)
            World.DestroyAtOnce(line.SceneObject);
        _lines.Clear();
    }

    private void Center(Transform line)
    {
        var boxes = line
            .Children.Select(child => child.Get<Renderer>())
            .OfType<Renderer>()
            .Select(shown => shown.Bounds)
            .ToList();
        // A line without visible items has no extent, and Min and Max would throw on the empty
        // list.
        if (boxes.Count == 0)
            return;
        // Bounds are in world space: items from 10 to 50 have their middle at 30, so an area at 40
        // moves the line by 10.
        var middle = (boxes.Min(box => box.Min.X) + boxes.Max(box => box.Max.X)) / 2;
        line.Position += Vector3.UnitX * (Transform.Position.X - middle);
    }
}
