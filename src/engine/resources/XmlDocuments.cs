using System.Xml;
using System.Xml.Linq;

namespace Engine;

/// <summary>Parses XML that may come from outside: no document types, and no nesting deep enough to stall a reader.</summary>
public static class XmlDocuments
{
    public const int MaxDepth = 256;

    /// <summary>The root element.</summary>
    /// <exception cref="XmlException">The text is malformed or nested too deeply.</exception>
    public static XElement Parse(string text)
    {
        // Building a tree takes time by the square of its depth, so a flat pass goes first.
        using var reader = XmlReader.Create(new StringReader(text));
        while (reader.Read())
        {
            if (reader.Depth > MaxDepth)
                throw new XmlException($"The document is nested more than {MaxDepth} deep.");
        }
        return XElement.Parse(text);
    }
}
