/*
 * Reads the groups under the "Credits" key into a tree of CreditsNode records, then writes that
 * tree depth first into the single string Content. Waking calls Load, and LoadFromJsonFile does
 * the conversion from the parsed document.
 */
using System.Collections;
using System.Text;
using Kelzo.Configurations.Filtering;
using Kelzo.Json;

namespace Kelzo.Settings.Credits;

/// <summary>The "Credits" document: named groups of lines, flattened into one text.</summary>
public class CreditsConfiguration : FilterableConfiguration
{
    public const string CreditsKey = "Credits";

    public override string Key => CreditsKey;

    public string Content { get; private set; } = "";

    public static string Flatten(IEnumerable<CreditsNode?> nodes)
    {
        var text = new StringBuilder();
        foreach (var node in nodes)
            Append(node, text);
        return text.ToString();
    }

    protected override void WhenWoken() => Load();

    protected override void LoadFromJsonFile(JsonFile document)
    {
        // Content keeps its former value when the key does not hold a list.
        if (document.Values[CreditsKey] is ArrayList groups)
            Content = Flatten(groups.Cast<object?>().Select(group => CreditsNode.From(group as Hashtable)));
    }

    /// <summary>
    /// A node "Art" with the entry "A" gives "Art\nA\n\n". With a child "2D" that holds "B", its
    /// heading gets a blank line as well: "Art\n\nA\n2D\nB\n\n\n". The final break is written even
    /// for a node without a name.
    /// </summary>
    private static void Append(CreditsNode? node, StringBuilder text)
    {
        if (node == null)
            return;
        if (node.Name.Length > 0)
        {
            text.Append(node.Name).Append('\n');
            if (node.Children.Count > 0)
                text.Append('\n');
        }
        foreach (var entry in node.Entries)
            text.Append(entry).Append('\n');
        foreach (var child in node.Children)
            Append(child, text);
        text.Append('\n');
    }

    /// <summary>A heading, its lines and its sub-groups.</summary>
    public sealed record CreditsNode(string Name, IReadOnlyList<string> Entries, IReadOnlyList<CreditsNode?> Children)
    {
        /// <summary>
        /// Calls itself for the children. An entry that is not a string becomes an empty line,
        /// while a child that is not an object becomes null, which Append skips.
        /// </summary>
        public static CreditsNode? From(Hashtable? json) =>
            json == null
                ? null
                : new(
                    json["Name"] as string ?? "",
                    [.. (json["Entries"] as ArrayList ?? []).Cast<object?>().Select(line => line as string ?? "")],
                    [.. (json["Children"] as ArrayList ?? []).Cast<object?>().Select(child => From(child as Hashtable))]
                );
    }
}
