/*
 * Builds and tears down the example elements in a list that the calling tab owns. Load expects
 * that list to be empty, since it loads everything in it, and Unload leaves it so.
 */
using Kelzo.Debugging.Dashboard.ContentElements;

namespace Kelzo.Debugging.Dashboard.Example;

/// <summary>The three elements that both example tabs show.</summary>
internal static class ExampleElements
{
    public static void Load(List<IContentElement> elements, Transform parent)
    {
        // The texts are set before loading; each element caches its own until its template
        // arrives.
        elements.Add(new InputContentElement { PlaceholderText = "This is an example of InputContentElement..." });
        elements.Add(new TextContentElement { Text = "This is an example of TextContentElement" });
        elements.Add(new ButtonContentElement { Text = "This is an example of ButtonContentElement" });
        foreach (var element in elements)
            element.LoadElement(parent);
    }

    public static void Unload(List<IContentElement> elements)
    {
        foreach (var element in elements)
            element.UnloadElement();
        elements.Clear();
    }
}
