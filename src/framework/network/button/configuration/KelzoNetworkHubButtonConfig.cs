/*
 * Turns the loosely typed settings of one location into a LocationEntry, and a whole locations map
 * into a dictionary of them. FromHashtable starts from Empty, which carries the defaults, and
 * overwrites only what the table holds in a usable form, so one bad value does not stop the others
 * from being read. Integer and Flag log what they cannot use, while an offset or type list of the
 * wrong kind is passed over silently.
 */
using System.Collections;
using System.Globalization;
using Kelzo.Debugging;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>The hub button's settings at one place of the game.</summary>
public static class KelzoNetworkHubButtonConfig
{
    private const string LogTag = "KelzoNetworkHubButton";

    public record struct LocationEntry
    {
        /// <summary>
        /// Both enabling flags stay false here. This is not the same as default(LocationEntry),
        /// whose numbers are zero and whose string and list are null.
        /// </summary>
        public static readonly LocationEntry Empty = new()
        {
            AppCycleTimeInSecs = Defaults.AppCycleTimeInSecs,
            CycleStartDelayInSecs = Defaults.CycleStartDelayInSecs,
            ButtonOffsetPercentage = Defaults.ButtonOffsetPercentage,
            ButtonTypes = Defaults.ButtonTypes,
        };

        public int AppCycleTimeInSecs;
        public int CycleStartDelayInSecs;
        public bool EnabledForFreeUser;

        /// <summary>The button shows at this place.</summary>
        public bool EnabledForPaidUser;

        /// <summary>"x,y", in percent of the button's placed position.</summary>
        public string ButtonOffsetPercentage;

        /// <summary>"Simple" or "Complex", taken in turn at each showing.</summary>
        public IReadOnlyList<string> ButtonTypes;

        /// <summary>A value of the wrong kind is logged as an error of the document, and its default kept.</summary>
        public static LocationEntry FromHashtable(object? value)
        {
            // A struct copy, so the assignments below do not reach Empty; only the ButtonTypes
            // list is shared until it is replaced.
            var entry = Empty;
            if (value is not Hashtable table)
                return entry;

            entry.AppCycleTimeInSecs = Integer(table, Keys.AppCycleTimeInSecs, entry.AppCycleTimeInSecs);
            entry.CycleStartDelayInSecs = Integer(table, Keys.CycleStartDelayInSecs, entry.CycleStartDelayInSecs);
            entry.EnabledForFreeUser = Flag(table, Keys.EnabledForFreeUser);
            entry.EnabledForPaidUser = Flag(table, Keys.EnabledForPaidUser);
            if (table[Keys.ButtonOffsetPercentage] is string offset)
                entry.ButtonOffsetPercentage = offset;
            // Items that are not strings are dropped, and an empty list replaces the default with
            // no types at all.
            if (table[Keys.ButtonTypes] is ArrayList types)
                entry.ButtonTypes = [.. types.OfType<string>()];
            return entry;
        }

        private static int Integer(Hashtable table, string key, int fallback)
        {
            var value = table[key];
            try
            {
                // A missing key gives the fallback without a log entry. Convert takes more than
                // integers: the text "7" gives 7, and 2.5 is rounded to the even 2.
                return value is null ? fallback : Convert.ToInt32(value, CultureInfo.InvariantCulture);
            }
            catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
            {
                Dekelzo.LogError(LogTag, $"\"{key}\" is no whole number: {value}.");
                return fallback;
            }
        }

        /// <summary>
        /// Stricter than Integer, as nothing is converted: the text "true" is logged and counts as
        /// false, and a missing key is false without a log entry.
        /// </summary>
        private static bool Flag(Hashtable table, string key)
        {
            switch (table[key])
            {
                case null:
                    return false;
                case bool flag:
                    return flag;
                case var other:
                    Dekelzo.LogError(LogTag, $"\"{key}\" is no true or false: {other}.");
                    return false;
            }
        }
    }

    /// <summary>Every entry of a locations map.</summary>
    public static Dictionary<string, LocationEntry> GetLocationEntries(Hashtable hashtable)
    {
        ArgumentNullException.ThrowIfNull(hashtable);
        // Each key must be a string, or the cast throws. A value that already is a LocationEntry,
        // as in the built-in locations, passes unchanged; one that is neither that nor a table
        // becomes Empty.
        return hashtable
            .Cast<DictionaryEntry>()
            .ToDictionary(
                pair => (string)pair.Key,
                pair => pair.Value as LocationEntry? ?? LocationEntry.FromHashtable(pair.Value)
            );
    }

    public static class Keys
    {
        public const string AppCycleTimeInSecs = "AppCycleTimeInSecs";
        public const string CycleStartDelayInSecs = "CycleStartDelayInSecs";
        public const string EnabledForFreeUser = "EnabledForFreeUser";
        public const string EnabledForPaidUser = "EnabledForPaidUser";
        public const string ButtonOffsetPercentage = "ButtonOffsetPercentage";
        public const string ButtonTypes = "ButtonTypes";
    }

    public static class Defaults
    {
        public const int AppCycleTimeInSecs = 5;
        public const int CycleStartDelayInSecs = 10;
        public const string ButtonOffsetPercentage = "0,0";
        public static readonly IReadOnlyList<string> ButtonTypes = ["Complex"];
    }
}
