using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Xml.Linq;

namespace Kelzo.Extensions;

/// <summary>
/// The rules of the framework's XML formats: only direct children count, an empty attribute is an absent one, and
/// numbers are invariant. A parser's error reaches the caller.
/// </summary>
public static class XmlElementExtensions
{
    public static List<XElement> GetElementsByTagName(this XElement self, string? tag) =>
        [.. self.Elements().Where(child => child.Name.LocalName == tag)];

    /// <summary>Whether the element has all these attributes; never true of an element without any.</summary>
    public static bool HasAttributes(this XElement self, IEnumerable<string> names) =>
        self.HasAttributes && names.All(name => self.Attribute(name) != null);

    /// <summary>The element's own text, without that of its children; null when it has none.</summary>
    public static string? OwnText(this XElement self) =>
        string.Concat(self.Nodes().OfType<XText>().Select(node => node.Value)) is { Length: > 0 } text ? text : null;

    /// <summary>The value of a parameter element, of the kind that its "type" attribute names.</summary>
    public static object? ParameterValue(this XElement self) =>
        self.TryParseAttribute("type") switch
        {
            "string" => self.OwnText(),
            "bool" => bool.Parse(self.OwnText()!),
            "float" => float.Parse(self.OwnText()!, NumberStyles.Any, CultureInfo.InvariantCulture),
            "int" => int.Parse(self.OwnText()!, CultureInfo.InvariantCulture),
            _ => null,
        };

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? TryParseAttribute(this XElement self, string name, string? defaultValue = null) =>
        self.Attribute(name)?.Value is { Length: > 0 } text ? text : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? TryParseAttribute<T>(
        this XElement self,
        string name,
        Func<string, T> parser,
        T? defaultValue = default
    ) => self.TryParseAttribute(name) is { } text ? parser(text) : defaultValue;

    public static T TryParseNumberAttribute<T>(
        this XElement self,
        string name,
        Func<string, NumberStyles, IFormatProvider, T> parser,
        T defaultValue = default
    )
        where T : struct =>
        self.TryParseAttribute(name) is { } text
            ? parser(text, NumberStyles.Any, CultureInfo.InvariantCulture)
            : defaultValue;
}
