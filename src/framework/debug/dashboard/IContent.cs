using Kelzo.Debugging.Dashboard.ContentElements;

namespace Kelzo.Debugging.Dashboard;

/// <summary>One tab of the dashboard. Its name is its identity: the button's name, the save key's end, the launch entry.</summary>
public interface IContent
{
    string ContentName { get; }

    /// <summary>The place of the tab's button; -1 when it has none.</summary>
    int TabIndex { get; set; }

    bool DisplayInDashboard { get; }

    void LoadElements(Transform parent);

    void UnloadElements();

    void Save();

    void Load();
}

public enum ScrollContentType
{
    None = 0,
    Simple = 1,
    VerticalLayoutGroup = 2,
}

/// <summary>A tab whose elements go into a content made for it in the scroll view.</summary>
public interface IScrollableContent
{
    ScrollContentType ScrollContentType { get; }
}

/// <summary>A tab built from content elements in code.</summary>
public interface IAutoLayoutContent
{
    IReadOnlyList<IContentElement> Elements { get; }
}
