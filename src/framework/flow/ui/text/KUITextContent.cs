/*
 * Turns a text into child objects, line by line, drawn from a text pool and an image pool.
 * SetContent returns the children of the last text to their pools, adds the new ones in order and
 * then asks for one rebuild of the layout. When the layout is done, LayoutCompleted passes that on
 * to listeners, as long as the component is enabled. A missing pool means that its kind of line is
 * left out.
 */
using System.Text.RegularExpressions;
using Engine.Ui;
using Kelzo.Patterns.Pooling;
using Kelzo.UI.Utilities;
using Kelzo.UI.Utilities.Pooling;

namespace Kelzo.UI;

/// <summary>Shows a long text as a column of pooled labels, one a line; a line with an image tag becomes that picture.</summary>
[Needs<CanvasElementEvents>]
public partial class KUITextContent : Component
{
    internal TextAnchor _textAlignment = TextAnchor.MiddleCenter;
    internal FontSettings _fontData = new();
    internal KUIImagePool? _imagePool;
    internal KUITextPool? _textPool;

    public event Action? LayoutCompleted;

    public string? Value
    {
        set => SetContent(value);
    }

    private CanvasElementEvents CanvasElementEvents => Require<CanvasElementEvents>();

    /// <summary>
    /// Either quote and any letter case will do, but a further attribute prevents the match, and
    /// the line is then shown as text.
    /// </summary>
    [GeneratedRegex("""<img src=['"](?<src>[^'"]*)['"]\s*/>""", RegexOptions.IgnoreCase)]
    private static partial Regex Img { get; }

    public void SetContent(string? value)
    {
        // Inactive children are included, or they would stay behind among the new lines. A null or
        // empty value ends here with an empty column.
        foreach (var child in GetAllBelow<SceneObjectPoolTag>(includeInactive: true))
            child.Release();
        foreach (var line in string.IsNullOrEmpty(value) ? [] : value.Split('\n'))
        {
            // The first tag decides for the whole line, and text around it is not shown. The
            // extension is dropped, so icons/a.png is looked up as icons/a; if nothing is found,
            // the line adds no child.
            if (Img.Match(line) is not { Success: true } tag)
                AddText(line);
            else if (LoadSprite(tag.Groups["src"].Value) is { } sprite)
                AddImage(sprite);
        }
        CanvasElementEvents.ForceRebuild();
    }

    public void SetFontData(FontSettings fontData)
    {
        // The given anchor gives way to _textAlignment. Without a living pool, _fontData stays
        // unchanged too.
        if (_textPool.IsAlive())
            _textPool.FontData = _fontData = fontData with { Anchor = _textAlignment };
    }

    /// <summary>
    /// Alters _fontData alone; the pool keeps the settings it was last given.
    /// </summary>
    public void ResetFontAlignment() => _fontData = _fontData with { Anchor = _textAlignment };

    protected override void WhenWoken() => SetFontData(_fontData);

    protected override void WhenEnabled() => CanvasElementEvents.LayoutCompleted += OnLayoutCompleted;

    protected override void WhenDisabled() => Get<CanvasElementEvents>()?.LayoutCompleted -= OnLayoutCompleted;

    // The path may come from a server; built-in resources are looked up in a list, so it cannot reach another file.
    private static Sprite? LoadSprite(string path) =>
        BuiltIn.Load<Texture>(Path.ChangeExtension(path, null)) is { } texture ? new Sprite(texture) : null;

    private void AddText(string line) => Append(_textPool)?.Require<KUIText>().SetValue(line);

    private void AddImage(Sprite sprite)
    {
        if (Append(_imagePool) is not { } child)
            return;
        // Instances are reused, so name and sprite are set on each use.
        child.Name = sprite.Name;
        child.Require<KUIImage>().Sprite = sprite;
    }

    private SceneObject? Append(SceneObjectPool? pool)
    {
        var child = pool.IfAlive()?.Get();
        // The child takes its place relative to this parent and does not keep the pose it had in
        // the pool.
        child?.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    private void OnLayoutCompleted() => LayoutCompleted?.Invoke();
}
