/*
 * Reads typed attributes and child nodes from flow XML, so that ActionNode and ViewNode treat
 * flags, parameters and missing keys alike.
 */
using System.Xml.Linq;
using Kelzo.Extensions;

namespace Kelzo.Flow;

/// <summary>What the elements of a flow definition have in common.</summary>
internal static class FlowXml
{
    public static bool Flag(this XElement element, string name, bool defaultValue) =>
        element.TryParseAttribute(name, bool.Parse, defaultValue);

    public static float Number(this XElement element, string name, float defaultValue) =>
        element.TryParseNumberAttribute(name, float.Parse, defaultValue);

    public static IEnumerable<ActionNode> Actions(this XElement element) =>
        element.GetElementsByTagName("action").Select(child => new ActionNode(child));

    /// <summary>
    /// Runs as the caller loops, so a parameter without a key throws only when reached, after those
    /// before it have been added.
    /// </summary>
    public static IEnumerable<(string Key, object? Value)> Parameters(this XElement element) =>
        element
            .GetElementsByTagName("parameter")
            .Select(child => (Required(child.Attribute("key")?.Value), child.ParameterValue()));

    public static string Required(string? key) => key ?? throw new FormatException("An element has no key.");
}
