/*
 * Holds the drawer settings of one location, read from a hashtable, with two counters that are
 * weighed against its caps. FromHashtable passes a fallback for each key, and the private setters
 * keep code outside the class from changing the settings afterwards. The counters stay writable
 * and move on from the location being replaced, so loading a new configuration does not reset what
 * the caps have already used up.
 */
using System.Collections;
using Kelzo.Extensions;

namespace Kelzo.CrossPromo;

/// <summary>
/// One place where a host screen may switch the drawer on, with its start rule and its caps for the run of the app.
/// </summary>
public class CrossPromoLocation
{
    /// <summary>
    /// LAUNCHES is the zero value as well as the fallback in FromHashtable, so a plain new() agrees
    /// with it only while it stays first.
    /// </summary>
    public enum FrequencyType
    {
        LAUNCHES,
        GAME_LOOPS,
    }

    public bool Enabled { get; private set; } = Defaults.Enabled;
    public int SkipUntilSessionCount { get; private set; }
    public FrequencyType FrequencyCountType { get; private set; }
    public int TrayClosedUntilCount { get; private set; }
    public int TrayHiddenUntilCount { get; private set; } = Defaults.TrayHiddenUntilCount;
    public int TrayOpenFrequency { get; private set; } = Defaults.TrayOpenFrequency;
    /// <summary>
    /// Zero means no cap. With 3, TrayCanStartOpen holds for counts 0, 1 and 2 and turns false at
    /// 3.
    /// </summary>
    public int MaxCountTrayOpenPerSession { get; private set; }
    public int MaxCountTrayAvailablePerSession { get; private set; }
    public bool AllowTrayToClose { get; private set; }
    public CrossPromoUI.eScreenPosition TrayOrientation { get; private set; }

    /// <summary>
    /// This class only compares the counter and hands it to the next location; whoever opens the
    /// tray has to raise it.
    /// </summary>
    public int CurrentCountTrayStartedOpen { get; set; }
    public int CurrentCountTrayWasAvailable { get; set; }

    /// <summary>
    /// Only zero lifts the cap. A negative one, such as -1, makes the tray unavailable from count 0
    /// on, because 0 &lt; -1 is false.
    /// </summary>
    public bool TrayIsAvailable =>
        MaxCountTrayAvailablePerSession == 0 || CurrentCountTrayWasAvailable < MaxCountTrayAvailablePerSession;

    public bool TrayCanStartOpen =>
        MaxCountTrayOpenPerSession == 0 || CurrentCountTrayStartedOpen < MaxCountTrayOpenPerSession;

    /// <summary>The counters come from the location it replaces, so that they last the whole run.</summary>
    public static CrossPromoLocation FromHashtable(Hashtable table, CrossPromoLocation? previous) =>
        new()
        {
            Enabled = table.GetValue(Keys.Enabled, Defaults.Enabled),
            SkipUntilSessionCount = table.GetValue(Keys.SkipUntilSessionCount, 0),
            FrequencyCountType = table.GetValue(Keys.FrequencyCountType, FrequencyType.LAUNCHES),
            TrayClosedUntilCount = table.GetValue(Keys.TrayClosedUntilCount, 0),
            TrayHiddenUntilCount = table.GetValue(Keys.TrayHiddenUntilCount, Defaults.TrayHiddenUntilCount),
            TrayOpenFrequency = table.GetValue(Keys.TrayOpenFrequency, Defaults.TrayOpenFrequency),
            MaxCountTrayOpenPerSession = table.GetValue(Keys.MaxCountTrayOpenPerSession, 0),
            MaxCountTrayAvailablePerSession = table.GetValue(Keys.MaxCountTrayAvailablePerSession, 0),
            AllowTrayToClose = table.GetValue(Keys.AllowTrayToClose, false),
            TrayOrientation = table.GetValue(Keys.TrayOrientation, CrossPromoUI.eScreenPosition.BOTTOM),
            CurrentCountTrayStartedOpen = previous?.CurrentCountTrayStartedOpen ?? 0,
            CurrentCountTrayWasAvailable = previous?.CurrentCountTrayWasAvailable ?? 0,
        };

    /// <summary>
    /// These are the lookup names in the hashtable, so changing a value here also changes which
    /// entry FromHashtable reads.
    /// </summary>
    public static class Keys
    {
        public const string Enabled = "Enabled";
        public const string SkipUntilSessionCount = "SkipUntilSessionCount";
        public const string FrequencyCountType = "FrequencyCountType";
        public const string TrayClosedUntilCount = "TrayClosedUntilCount";
        public const string TrayHiddenUntilCount = "TrayHiddenUntilCount";
        public const string TrayOpenFrequency = "TrayOpenFrequency";
        public const string MaxCountTrayOpenPerSession = "MaxCountTrayOpenPerSession";
        public const string MaxCountTrayAvailablePerSession = "MaxCountTrayAvailablePerSession";
        public const string AllowTrayToClose = "AllowTrayToClose";
        public const string TrayOrientation = "TrayOrientation";
    }

    /// <summary>
    /// Shared by the property initialisers and the fallbacks in FromHashtable, so change a default
    /// here and both stay equal.
    /// </summary>
    public static class Defaults
    {
        public const bool Enabled = true;
        public const int TrayHiddenUntilCount = 2;
        public const int TrayOpenFrequency = 1;
    }
}
