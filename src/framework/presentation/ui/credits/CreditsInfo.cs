/*
 * Turns the XML text of a credits document into a flat sequence of entries. Parse collects the
 * text elements section by section, and Read chooses each entry's kind from its type attribute.
 */
using System.Globalization;
using System.Xml.Linq;
using Kelzo.Extensions;

namespace Kelzo.UI.Components.Text;

public enum CreditsTextType
{
    SectionTitle,
    Heading,
    Name,
    Copyright,
    Image,
}

/// <summary>One entry of a credits document: a text, or the index of an image.</summary>
public readonly record struct CreditsInfo(CreditsTextType TextType, string? Text, int ImageIndex = 0)
{
    private const string SectionElementTag = "section";
    private const string TextElementTag = "text";
    private const string TypeElementTag = "type";

    /// <summary>A document without sections is its own only section.</summary>
    public static IEnumerable<CreditsInfo> Parse(string document)
    {
        // Malformed XML throws here, but Read runs only while the result is enumerated, so a bad
        // image index throws in the caller's loop instead.
        var root = XElement.Parse(document, LoadOptions.PreserveWhitespace);
        return root.GetElementsByTagName(SectionElementTag)
            .DefaultIfEmpty(root)
            .SelectMany(section => section.GetElementsByTagName(TextElementTag))
            .Select(Read);
    }

    /// <summary>
    /// A type that isn't listed counts as a Name. An image entry must contain a whole number, such
    /// as 2 for ImageObjects[2], or int.Parse throws.
    /// </summary>
    private static CreditsInfo Read(XElement entry) =>
        entry.TryParseAttribute(TypeElementTag) switch
        {
            "sectionTitle" => new(CreditsTextType.SectionTitle, entry.OwnText()),
            "heading" => new(CreditsTextType.Heading, entry.OwnText()),
            "copyright" => new(CreditsTextType.Copyright, entry.OwnText()),
            "image" => new(CreditsTextType.Image, null, int.Parse(entry.Value, CultureInfo.InvariantCulture)),
            _ => new(CreditsTextType.Name, entry.OwnText()),
        };
}
