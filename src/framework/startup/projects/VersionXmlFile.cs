/*
 * Loads a module description into an XML document and exposes three attributes of its module
 * element as properties. Load must succeed before any property is used, because the getters and
 * setters go through FindAttribute, which throws on a null node. Setters change the document in
 * memory.
 */
using System.Xml;

namespace Kelzo.Projects;

/// <summary>Reads and edits a module's version description file, for build tooling.</summary>
public class VersionXmlFile
{
    private readonly XmlDocument _document = new();
    private XmlNode? _moduleNode;

    public string? Name
    {
        get => GetAttributeValue(_moduleNode, Attributes.Name);
        set => SetAttributeValue(_moduleNode, Attributes.Name, value);
    }

    public string? Version
    {
        get => GetAttributeValue(_moduleNode, Attributes.Version);
        set => SetAttributeValue(_moduleNode, Attributes.Version, value);
    }

    public string? SdkVersion
    {
        get => GetAttributeValue(_moduleNode, Attributes.SDKVersion);
        set => SetAttributeValue(_moduleNode, Attributes.SDKVersion, value);
    }

    public static string? GetAttributeValue(XmlNode? node, string name) => FindAttribute(node, name)?.Value;

    /// <summary>Changes an attribute that exists; it adds none.</summary>
    public static void SetAttributeValue(XmlNode? node, string name, string? value) =>
        FindAttribute(node, name)?.Value = value;

    public void Load(string filePath)
    {
        if (!File.Exists(filePath))
            throw new FileNotFoundException(null, filePath);

        // Malformed XML throws here, before the node is replaced, so _moduleNode still refers to
        // the element of the earlier load.
        _document.LoadXml(File.ReadAllText(filePath));
        // Null when the root element is not named "module"; the properties then throw just as they
        // do before loading.
        _moduleNode = _document[Nodes.Module];
    }

    private static XmlAttribute? FindAttribute(XmlNode? node, string name)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Null when the attribute is absent or the node is of a kind that has no attributes. A
        // getter then returns null and a setter does nothing.
        return node.Attributes?[name];
    }

    /// <summary>
    /// XML names are case-sensitive, so these must match the file exactly.
    /// </summary>
    public static class Attributes
    {
        public const string Name = "name";
        public const string SDKVersion = "sdk_version";
        public const string Version = "version";
    }

    public static class Nodes
    {
        public const string Module = "module";
        public const string Dependencies = "dependencies";
        public const string Defines = "defines";
        public const string ScriptingDefine = "scriptingDefine";
        public const string Notes = "notes";
    }
}
