/*
 * Reads the button's JSON document into properties and derives from it the apps to cycle through
 * and the pictures to download. LoadFromJsonFile takes the simple values first, because FilterApps
 * depends on the reprioritizing settings and on MaxNbIconToShow. TextureUris comes last, being
 * built from the filtered Apps, the Mask and the Outline. ApplyOverrides then checks the outcome
 * and has the manager remove its button if no location is left.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.KelzoNetwork.Utilities;
using UriExtensions = Kelzo.KelzoNetwork.Extensions.UriExtensions;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>
/// The hub button's document: where it may appear and how, which apps it cycles through, its animations, the mask and
/// outline laid over the icons, and the pictures to download for all of that.
/// </summary>
public class KelzoNetworkHubButtonConfiguration : FilterableConfiguration
{
    public enum eAnimationType
    {
        Simple,
        Complex,
    }

    /// <summary>One animation of the button, and whether it has had its turn.</summary>
    public sealed class ButtonType(string name)
    {
        public string Name { get; } = name;
        /// <summary>
        /// ButtonType is a class, so setting this on a list element lasts. Reading a new animation
        /// list makes new objects, and the turns start over.
        /// </summary>
        public bool IsUsed { get; set; }
    }

    private const string OwnIconMark = "kelzoicon";

    public override string Key => "KelzoNetworkHubButton";

    public bool ShowExitGate { get; private set; } = true;
    public bool UseButtonAgeGate { get; private set; }
    public int StandardImageResolution { get; private set; } = Defaults.StandardImageResolution;
    public int FetchFromServerInHours { get; private set; } = Defaults.FetchFromServerInHours;
    public bool ReprioritizeInstalledApps { get; private set; } = true;
    public int IconCountToReprioritizeInstalledApps { get; private set; } =
        Defaults.IconCountToReprioritizeInstalledApps;
    public int MaxNbIconToShow { get; private set; }
    public string CycleType { get; private set; } = Defaults.CycleType;
    public string Mask { get; private set; } = "";
    public string Outline { get; private set; } = "";
    public IReadOnlyList<string> Apps { get; private set; } = [];
    public List<ButtonType> SimpleAnimations { get; } = [new(Defaults.SimpleAnimation)];
    public List<ButtonType> ComplexAnimations { get; } = [new(Defaults.ComplexAnimation)];

    /// <summary>Location name to its object; without a document's own, placeholders under which nothing shows.</summary>
    public Hashtable Locations { get; private set; } = BuiltInLocations();

    public IReadOnlyList<string> TextureUris { get; private set; } = [];

    public static bool IsOwnIcon(string app) => app.Contains(OwnIconMark, StringComparison.OrdinalIgnoreCase);

    /// <summary>The part before the first '_'.</summary>
    public static string AppCode(string app) => app.Split('_')[0];

    /// <summary>The app's icon as chosen anew by weight; empty when the app has no icons.</summary>
    public static string ExpandIconName(string app) =>
        KelzoNetworkCreativesConfiguration.GetAppMetadata(app)?.IconURIInfo is { } icons
            ? KelzoNetworkCreativesConfiguration.AppMetadata.SetWeightSelectedURI(icons) ?? ""
            : "";

    /// <summary>Every icon of every app, each followed by the mask and the outline.</summary>
    public static List<string> GetRemoteTextureUris(IReadOnlyList<string> apps, string? maskPath, string? outlinePath)
    {
        ArgumentNullException.ThrowIfNull(apps);
        // Mask and outline are added once per app, so two apps list them twice, and without apps
        // the result is empty. Empty paths are left out.
        var uris = new List<string>();
        foreach (var app in apps)
        {
            UriExtensions.BuildAssetUri(KelzoNetworkCreativesConfiguration.GetAppMetadata(app)?.IconURIInfo, uris);
            foreach (var path in (string?[])[maskPath, outlinePath])
            {
                if (!string.IsNullOrEmpty(path))
                    uris.Add(UriExtensions.BuildAssetUri(path));
            }
        }
        return uris;
    }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        // A document without values changes nothing; in a new object the built-in defaults stay in
        // force.
        if (document?.Values is not { Count: > 0 } values)
            return;

        ShowExitGate = values.GetValue(Keys.ShowExitGate, true);
        UseButtonAgeGate = values.GetValue(Keys.UseButtonAgeGate, false);
        StandardImageResolution = values.GetValue(Keys.StandardImageResolution, Defaults.StandardImageResolution);
        FetchFromServerInHours = values.GetValue(Keys.FetchFromServerInHours, Defaults.FetchFromServerInHours);
        ReprioritizeInstalledApps = values.GetValue(Keys.ReprioritizeInstalledApps, true);
        IconCountToReprioritizeInstalledApps = values.GetValue(
            Keys.IconCountToReprioritizeInstalledApps,
            Defaults.IconCountToReprioritizeInstalledApps
        );
        MaxNbIconToShow = values.GetValue(Keys.MaxNbIconToShow, 0);
        // The second fallback covers a null result, since the property must not be null.
        CycleType = values.GetValue(Keys.CycleType, Defaults.CycleType) ?? Defaults.CycleType;
        Mask = values.GetValue(Keys.Mask, "") ?? "";
        Outline = values.GetValue(Keys.Outline, "") ?? "";

        // Unlike the values above, Apps and the two animation lists keep their earlier contents
        // when the document has no list for them.
        if (values[Keys.Apps] is ArrayList apps)
            Apps = FilterApps([.. apps.OfType<string>()]);
        ReadAnimations(values[Keys.SimpleAnimations], SimpleAnimations);
        ReadAnimations(values[Keys.ComplexAnimations], ComplexAnimations);
        // A document value of zero or less becomes 1.
        FetchFromServerInHours = Math.Max(FetchFromServerInHours, 1);
        // An empty table in the document is kept as it is and does not fall back to the built-in
        // locations; ApplyOverrides acts on that difference.
        Locations = values[Keys.Locations] as Hashtable ?? BuiltInLocations();
        TextureUris = GetRemoteTextureUris(Apps, Mask, Outline);
    }

    protected override void ApplyOverrides(JsonFile? document, Hashtable? overrides)
    {
        base.ApplyOverrides(document, overrides);
        // Checked after the base call, so that the overrides have been applied. A count of zero
        // means the document lists no places at all, so the button goes and its remembered
        // location with it.
        if (Locations.Count == 0 && !KelzoNetworkHubButtonManager.IsInstanceNull)
            KelzoNetworkHubButtonManager.Instance.RemoveKelzoNetworkHubButton(true);
    }

    /// <summary>
    /// The two entries keep the count above zero, so a document that says nothing about locations
    /// is not taken for one that empties them.
    /// </summary>
    private static Hashtable BuiltInLocations() =>
        new()
        {
            ["MainMenu"] = KelzoNetworkHubButtonConfig.LocationEntry.Empty,
            ["InGame"] = KelzoNetworkHubButtonConfig.LocationEntry.Empty,
        };

    private static void ReadAnimations(object? names, List<ButtonType> animations)
    {
        if (names is not ArrayList list)
            return;
        // The list object is kept and refilled, as the property has no setter. An empty list in
        // the document therefore leaves no animations.
        animations.Clear();
        animations.AddRange(list.OfType<string>().Select(name => new ButtonType(name)));
    }

    /// <summary>
    /// Works in three steps: installed apps are moved back or dropped, unavailable ones are
    /// removed, and the rest is cut to length. The cut comes last so that apps which cannot be
    /// shown do not use up places.
    /// </summary>
    private List<string> FilterApps(List<string> apps)
    {
        if (ReprioritizeInstalledApps)
        {
            var installed = DrawerUserActivity.ListOfInstalledApps();
            // Made into a list at once, because a lazy query would read apps while RemoveAll is
            // changing it.
            var moved = apps.Where(app => installed.Contains(AppCode(app), StringComparison.Ordinal)).ToList();
            apps.RemoveAll(moved.Contains);
            // With a threshold of 5 and apps A to F, of which A and B are installed, four remain
            // and the order becomes C, D, E, F, A, B. With A to G five remain, which is not below
            // 5, so A and B are left out.
            if (apps.Count < IconCountToReprioritizeInstalledApps)
                apps.AddRange(moved);
        }
        apps.RemoveAll(app => !KelzoNetworkDistributionUtility.IsAppAvailable(app));
        // Zero means no limit, while a negative number is raised to 0 and leaves no apps.
        if (MaxNbIconToShow != 0)
            apps = [.. apps.Take(Math.Max(MaxNbIconToShow, 0))];
        return apps;
    }

    public static class Keys
    {
        public const string ShowExitGate = "ShowExitGate";
        public const string UseButtonAgeGate = "UseButtonAgeGate";
        public const string StandardImageResolution = "StandardImageResolution";
        public const string FetchFromServerInHours = "FetchFromServerInHours";
        public const string ReprioritizeInstalledApps = "ReprioritizeInstalledApps";
        public const string IconCountToReprioritizeInstalledApps = "IconCountToReprioritizeInstalledApps";
        public const string MaxNbIconToShow = "MaxNbIconToShow";
        public const string CycleType = "CycleType";
        public const string Mask = "Mask";
        public const string Outline = "Outline";
        public const string Apps = "Apps";
        public const string SimpleAnimations = "SimpleAnimations";
        public const string ComplexAnimations = "ComplexAnimations";
        public const string Locations = "Locations";
    }

    public static class Defaults
    {
        public const int StandardImageResolution = 128;
        public const int FetchFromServerInHours = 24;
        public const int IconCountToReprioritizeInstalledApps = 5;
        public const string CycleType = "NoCycle";
        public const string SimpleAnimation = "Icon_Sparkle";
        public const string ComplexAnimation = "Blurb_Wave";
    }
}
