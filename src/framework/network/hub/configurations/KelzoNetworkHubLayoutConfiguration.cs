using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub.Configurations;

/// <summary>Which popup each kind of hub ad uses, and of which section templates each popup is made. It is fixed.</summary>
public class KelzoNetworkHubLayoutConfiguration
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly List<eLayout> ButtonTriggerLayouts = [eLayout.LargeIcons];
        public readonly List<eLayout> LocationTriggerStaticLayouts = [eLayout.ImagePopup];
        public readonly List<eLayout> LocationTriggerVideoLayouts = [eLayout.VideoPopup];
        public readonly List<TargetedLocation> TargetedLocations = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static List<eLayout> s_buttonTriggerLayouts => Own.ButtonTriggerLayouts;

    private static List<eLayout> s_locationTriggerStaticLayouts => Own.LocationTriggerStaticLayouts;

    private static List<eLayout> s_locationTriggerVideoLayouts => Own.LocationTriggerVideoLayouts;

    private static List<TargetedLocation> s_targetedLocations => Own.TargetedLocations;

    private readonly Dictionary<eLayout, Layout> m_Layouts = new()
    {
        [eLayout.VideoPopup] = new(eLayout.VideoPopup, ["VideoPopupTrigger"]),
        [eLayout.ImagePopup] = new(eLayout.ImagePopup, ["ImagePopup"]),
        [eLayout.LargeIcons] = new(eLayout.LargeIcons, ["LargeIcons"]),
    };

    public static bool IsValidLayout(eLayout kind, AdType type) => LayoutsFor(type).Contains(kind);

    public static List<eLayout> FilterByLocationTargetedLayout(AdEntry entry, List<eLayout> layouts)
    {
        foreach (var targeted in s_targetedLocations)
        {
            if (targeted.Location == entry.Location)
                layouts = targeted.SupportedLayouts;
        }
        return layouts;
    }

    public Layout GetLayoutFromType(eLayout kind) => m_Layouts[kind];

    public Layout GetRandomLayout(AdEntry entry, AdType type)
    {
        var layouts = FilterByLocationTargetedLayout(entry, LayoutsFor(type));
        if (layouts is not { Count: > 0 })
            return GetLayoutFromType(eLayout.VideoPopup);
        return GetLayoutFromType(layouts[Dice.Range(0, layouts.Count)]);
    }

    private static List<eLayout> LayoutsFor(AdType type) =>
        type switch
        {
            AdType.Interstitial => s_locationTriggerStaticLayouts,
            AdType.HubButton => s_buttonTriggerLayouts,
            _ => s_locationTriggerVideoLayouts,
        };

    /// <summary>A popup kind, and the names of its section templates in order.</summary>
    public sealed record Layout(eLayout Name, string[] Sections);

    /// <summary>Would hold one location to its own kinds of popup.</summary>
    public sealed record TargetedLocation(string Location, List<eLayout> SupportedLayouts);
}
