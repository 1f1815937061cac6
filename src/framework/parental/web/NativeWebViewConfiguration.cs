/*
 * Reads two domain lists from a JSON document and hands each out as one comma-separated string,
 * with a flag that tells whether it has entries. Waking starts the load, and a list is replaced
 * only when the document names it.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Debugging;
using Kelzo.Json;

namespace Kelzo.WebViews;

/// <summary>The "NativeWebView" document: the domains that a page may, or may not, lead to.</summary>
public class NativeWebViewConfiguration : FilterableConfiguration
{
    public const string ConfigFilename = "NativeWebView";

    private string[] _whiteList = [];
    private string[] _blackList = [];

    public override string Key => ConfigFilename;
    public string Whitelist => string.Join(',', _whiteList);
    public string Blacklist => string.Join(',', _blackList);
    public bool HasWhitelist => _whiteList.Length > 0;
    public bool HasBlacklist => _blackList.Length > 0;

    protected override void WhenWoken() => Load();

    protected override void LoadFromJsonFile(JsonFile document)
    {
        _whiteList = ReadList(document, nameof(Whitelist)) ?? _whiteList;
        _blackList = ReadList(document, nameof(Blacklist)) ?? _blackList;
    }

    private static string[]? ReadList(JsonFile document, string key)
    {
        if (!document.ContainsKey(key))
            return null;
        Dekelzo.Log(nameof(NativeWebViewConfiguration), $"Loading NativeWebView {key} from Config.");
        // An absent key keeps the list held before, but a key whose value is not an array empties
        // it. Entries that are not strings are dropped.
        return document.Values[key] is ArrayList domains ? [.. domains.OfType<string>()] : [];
    }
}
