/*
 * Collects request headers as lists of distinct values and joins each list into one string when
 * asked. The constructor puts the configured signed cookies in first, and Add and the two Remove
 * methods then edit the lists. GetHeaders builds a new dictionary on every call, so changing its
 * result does not change the headers kept here.
 */
using Kelzo.Downloads.Settings;

namespace Kelzo.Downloads;

/// <summary>The headers of a content request, each with its distinct values; it starts with the signed cookies.</summary>
public class AssetDownloadRequestHeaders
{
    public const string CookieValueDelimiter = ";";
    public const string HeaderValueDelimiter = ",";

    private readonly Dictionary<string, List<string>> _headers = [];

    public AssetDownloadRequestHeaders()
    {
        // Without a configuration instance, or without cookies in it, the set starts empty.
        foreach (var pair in AssetDownloaderConfiguration.Instance?.SignedCookiePairs ?? [])
            AddSignedCookie(pair);
    }

    public Dictionary<string, string> Headers => GetHeaders();

    public static string GetCookieValueString(IEnumerable<string> values) => string.Join(CookieValueDelimiter, values);

    public static string GetHeaderValueString(IEnumerable<string> values) => string.Join(HeaderValueDelimiter, values);

    public void AddSignedCookie(string pair) => Add(Keys.Cookie, pair);

    public void Add(string name, string value)
    {
        if (!_headers.TryGetValue(name, out var values))
            _headers[name] = values = [];
        // The comparison is exact, so values that differ only in case are both kept.
        if (!values.Contains(value))
            values.Add(value);
    }

    public void Remove(string name) => _headers.Remove(name);

    public void Remove(string name, string value)
    {
        // The name goes with its last value, otherwise GetHeaders would return it with an empty
        // string.
        if (_headers.TryGetValue(name, out var values) && values.Remove(value) && values.Count == 0)
            _headers.Remove(name);
    }

    public void Clear()
    {
        foreach (var values in _headers.Values)
            values.Clear();
        _headers.Clear();
    }

    /// <summary>
    /// Cookies "a=1" and "b=2" become "a=1;b=2", while the same values under another name become
    /// "a=1,b=2".
    /// </summary>
    public Dictionary<string, string> GetHeaders() =>
        _headers.ToDictionary(
            header => header.Key,
            header =>
                header.Key == Keys.Cookie ? GetCookieValueString(header.Value) : GetHeaderValueString(header.Value)
        );

    public static class Keys
    {
        public const string Cookie = "Cookie";
    }
}
