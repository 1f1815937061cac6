using Kelzo.Debugging.Dashboard.ContentElements;

namespace Kelzo.Debugging.Dashboard.Example;

/// <summary>A tab made of elements alone, stacked in the scroll view. Its button's place is not saved.</summary>
public class ExampleElementTab : IContent, IScrollableContent, IAutoLayoutContent
{
    public const string Title = "Example Content Elements";

    private readonly List<IContentElement> _elements = [];
    private int _tabIndex = -1;

    public string ContentName => Title;

    public int TabIndex
    {
        get => _tabIndex;
        set => _tabIndex = value;
    }

    public bool DisplayInDashboard => false;
    public ScrollContentType ScrollContentType => ScrollContentType.VerticalLayoutGroup;
    public IReadOnlyList<IContentElement> Elements => _elements.AsReadOnly();

    public void LoadElements(Transform parent) => ExampleElements.Load(_elements, parent);

    public void UnloadElements() => ExampleElements.Unload(_elements);

    // The button's place lives in memory only.
    public void Save() { }

    public void Load() { }
}
