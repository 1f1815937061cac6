/*
 * Holds the limits on asking for a rating and gives the store page for this build. Waking the
 * object loads the document, and a setting that the document lacks takes its value from Defaults.
 * The page addresses start from Defaults.Url, and the document's own table is loaded into them
 * only when it has one. Url trims the chosen address each time it is read.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Configurations.Json;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.Platforms.Distribution;

namespace Kelzo.Ratings.Configurations;

/// <summary>The "RateThisApp" document: when the game may ask for a rating, and where the store's pages are.</summary>
public class RateThisAppConfiguration : FilterableConfiguration
{
    public static class Keys
    {
        public const string Url = "Url";
        public const string ShowToPaid = "ShowToPaid";
        public const string MinLoopsSession = "MinLoopsSession";
        public const string MinLoopsLifetime = "MinLoopsLifetime";
        public const string MaxPerSession = "MaxPerSession";
        public const string UseAgeGate = "UseAgeGate";
    }

    public static class Defaults
    {
        public const bool ShowToPaid = true;
        public const int MinLoopsSession = 2;
        public const int MinLoopsLifetime = 6;
        public const int MaxPerSession = 1;
        public const bool UseAgeGate = false;

        /// <summary>Each store's page on the host that the settings name; empty without a host.</summary>
        public static Hashtable Url() =>
            new()
            {
                [UrlMap.DefaultKey] = "",
                [PlatformSpecificUrl.Amazon] = Page(HostSetting.AmazonStoreHost, "gp/mas/dl/android"),
                [PlatformSpecificUrl.GooglePlay] = Page(HostSetting.GoogleStoreHost, "store/apps/details"),
                [PlatformSpecificUrl.IOS] = Page(HostSetting.AppleStoreHost, "app/id", scheme: "itms-apps"),
            };

        /// <summary>
        /// A missing or empty host gives an empty string, not an address without a host.
        /// </summary>
        static string Page(HostSetting<string> store, string path, string scheme = "https") =>
            store.Value is { Length: > 0 } host ? $"{scheme}://{host}/{path}" : "";
    }

    /// <summary>
    /// Defaults.Url makes a new table at each call, so no two configurations share one.
    /// </summary>
    readonly PlatformSpecificUrl _url = new(Defaults.Url());

    public override string Key => "RateThisApp";
    public bool ShowToPaid { get; private set; } = Defaults.ShowToPaid;
    public int MinLoopsSession { get; private set; } = Defaults.MinLoopsSession;
    public int MinLoopsLifetime { get; private set; } = Defaults.MinLoopsLifetime;
    public int MaxPerSession { get; private set; } = Defaults.MaxPerSession;
    public bool UseAgeGate { get; private set; } = Defaults.UseAgeGate;

    /// <summary>The store's page for this build, without any query or placeholder that the document gives.</summary>
    public string Url
    {
        get
        {
            var url = _url.Url;
            // GooglePlay adds its own "?id=", so a query left here would put a second question
            // mark in the address. For example, "page?id={0}" becomes "page" at this cut, while
            // "app/id{0}" passes it and becomes "app/id" at the next.
            url = CutBefore(url, '?');
            return CutBefore(url, '{');
        }
    }

    /// <summary>
    /// RateThisAppManager does not call Load itself and passes the configuration on to the
    /// platform, which keeps Url from then on.
    /// </summary>
    protected override void WhenWoken() => Load();

    protected override void LoadFromJsonFile(JsonFile document)
    {
        var values = document.Values;
        if (values[Keys.Url] is Hashtable pages)
            _url.Load(pages);
        // A key missing from a later document returns its setting to the default, not to the value
        // read before.
        ShowToPaid = values.GetValue(Keys.ShowToPaid, Defaults.ShowToPaid);
        MinLoopsSession = values.GetValue(Keys.MinLoopsSession, Defaults.MinLoopsSession);
        MinLoopsLifetime = values.GetValue(Keys.MinLoopsLifetime, Defaults.MinLoopsLifetime);
        MaxPerSession = values.GetValue(Keys.MaxPerSession, Defaults.MaxPerSession);
        UseAgeGate = values.GetValue(Keys.UseAgeGate, Defaults.UseAgeGate);
    }

    static string CutBefore(string url, char mark)
    {
        var at = url.IndexOf(mark, StringComparison.Ordinal);
        // A mark that is absent (-1) or comes first (0) leaves the string whole: "a?b" gives "a",
        // but "?b" stays "?b".
        return at > 0 ? url[..at] : url;
    }
}
