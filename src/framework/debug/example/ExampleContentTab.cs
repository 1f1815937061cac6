/*
 * Fills its own template with the shared example elements once that template has been
 * instantiated. The template's ExampleContentLayout names the parent for them, and the list lives
 * from ContentInstantiated until UnloadElements.
 */
using Kelzo.Debugging.Dashboard.ContentElements;

namespace Kelzo.Debugging.Dashboard.Example;

/// <summary>A tab with a template of its own, into which it puts code-built elements.</summary>
public class ExampleContentTab : ContentTab, IScrollableContent, IAutoLayoutContent
{
    public const string Title = "Example Content";

    private readonly List<IContentElement> _elements = [];
    private ExampleContentLayout? _layout;

    public override string ContentName => Title;
    public override string ContentPrefabUri => "com.kelzo.debugging.dashboard/Example/ExampleContent.prefab";
    public override bool DisplayInDashboard => false;
    public ScrollContentType ScrollContentType => ScrollContentType.Simple;
    public IReadOnlyList<IContentElement> Elements => _elements.AsReadOnly();

    public override void UnloadElements()
    {
        base.UnloadElements();
        // This also empties the list, so the next instantiation starts from none and does not load
        // old elements twice.
        ExampleElements.Unload(_elements);
        _layout = null;
    }

    protected override void ContentInstantiated(SceneObject? content)
    {
        base.ContentInstantiated(content);
        _layout = Content.IfAlive()?.Get<ExampleContentLayout>();
        // Without a layout or a living parent the list stays empty.
        if (_layout?.ContentParent is { } parent)
            ExampleElements.Load(_elements, parent);
    }
}
