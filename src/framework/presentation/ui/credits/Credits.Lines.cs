/*
 * Creates, moves and destroys the line objects of the roll. BuildFirstLines lays out up to
 * NumLinesToScroll entries downwards, and RecycleTopLine later adds at most one line below for the
 * line it removes above, so a long document doesn't need all its objects at once. CreateNextLine
 * keeps the shared state in step: the head of the queue is the oldest line, _bottomLine the
 * newest, and _creditsInfoNextIndex the entry to build next.
 */
namespace Kelzo.UI.Components.Text;

public partial class Credits
{
    private const int NumLinesToScroll = 100;
    private const float ImageSpacing = 1.2f;
    private const float LateLineSpacing = 1.5f;

    /// <summary>The template of a text line, with a text mesh.</summary>
    public SceneObject CreditsTextLineObj = null!;

    /// <summary>The templates that the document names by index.</summary>
    public SceneObject[] ImageObjects = [];

    /// <summary>Where a line leaves the roll.</summary>
    public Transform TopLimitTransform = null!;

    /// <summary>Where a roll that scrolls by itself begins.</summary>
    public Transform BottomLimitTransform = null!;

    public Transform TopClipLimitTransform = null!;
    public Transform BottomClipLimitTransform = null!;
    public float SectionNameTextSize = 10;
    public float HeadingTextSize = 10;
    public float NameTextSize = 10;
    public float CopyrightTextSize = 10;
    public Color TextColor = Color.White;
    public Shader TextClipShader = Shaders.ClipTextHeight;
    public Shader ImageClipShader = Shaders.ClipHeight;

    private readonly Queue<Transform> _lines = [];
    private Transform? _bottomLine;
    private int _creditsInfoNextIndex;

    private static void SetY(Transform line, float y) => line.Position = line.Position with { Y = y };

    private void BuildFirstLines()
    {
        // A roll that scrolls by itself starts at the bottom limit and rises from there; any other
        // starts at the top limit, already in place.
        var y = (IsAutoScroll ? BottomLimitTransform : TopLimitTransform).Position.Y;
        _creditsInfoNextIndex = 0;
        foreach (var entry in _creditsInfoList.Take(NumLinesToScroll))
        {
            var (line, height) = CreateNextLine();
            // CreateNextLine has already queued this line, so a count above 1 means that it isn't
            // the first. A heading then leaves a gap of its own height above it: with y at 0 and a
            // height of 12 it lands at -12, and the next line at -24.
            if (entry.TextType == CreditsTextType.Heading && _lines.Count > 1)
                y -= height;
            SetY(line, y);
            y -= height;
        }
    }

    private void RecycleTopLine()
    {
        // Peek throws on an empty queue, so the caller checks the count first. A line exactly on
        // the limit stays.
        if (_lines.Peek().Position.Y <= TopLimitTransform.Position.Y)
            return;
        if (_creditsInfoNextIndex < _creditsInfoList.Count && _bottomLine is { } above)
        {
            var (line, height) = CreateNextLine();
            // The roll has moved since it was built, so the new line is placed from where the last
            // one is now: a height of 10 puts it 15 below. The pattern variable still holds the
            // old bottom line, though CreateNextLine has replaced the field.
            SetY(line, above.Position.Y - LateLineSpacing * height);
        }
        // Once the entries run out, nothing is added and the queue shrinks to empty, which
        // EachFrame takes as the end of the roll.
        World.DestroyAtOnce(_lines.Dequeue().SceneObject);
    }

    private (Transform Line, float Height) CreateNextLine()
    {
        var entry = _creditsInfoList[_creditsInfoNextIndex++];
        var isImage = entry.TextType == CreditsTextType.Image;
        var line = (isImage ? ImageObjects[entry.ImageIndex] : CreditsTextLineObj).Instantiate(Transform);
        line.Transform.LocalPosition = Vector3.Zero;
        line.Layer = SceneObject.Layer;
        if (!isImage)
        {
            var text = line.Require<TextMesh>();
            (text.Text, text.CharacterSize, text.Color) = (entry.Text ?? "", SizeOf(entry.TextType), TextColor);
        }

        var renderer = line.Require<Renderer>();
        var band = new ClipBand(TopClipLimitTransform.Position.Y, BottomClipLimitTransform.Position.Y);
        band.Apply(renderer, isImage ? ImageClipShader : TextClipShader);
        _lines.Enqueue(_bottomLine = line.Transform);
        // The bounds are read after the text and its size are set, since the height depends on
        // them. An image 100 high counts as 120, which leaves room below it.
        return (line.Transform, renderer.Bounds.Size.Y * (isImage ? ImageSpacing : 1));
    }

    private float SizeOf(CreditsTextType type) =>
        type switch
        {
            CreditsTextType.SectionTitle => SectionNameTextSize,
            CreditsTextType.Heading => HeadingTextSize,
            CreditsTextType.Copyright => CopyrightTextSize,
            _ => NameTextSize,
        };

    private void MoveLines(float distance)
    {
        foreach (var line in _lines)
            line.LocalPosition += Vector3.UnitY * distance;
    }
}
