using System.Collections;
using System.Globalization;
using Kelzo.Debugging;
using Kelzo.Extensions;

namespace Kelzo.Configurations.Filtering;

/// <summary>Matches from "StartTime" to "EndTime", in UTC. A missing or unreadable bound counts as now.</summary>
public class DateTimeFilter : ConfigurationFilter
{
    private const string Format = "MM/dd/yyyy HH:mm:ss";

    protected override bool AreRequirementsMet(Hashtable content)
    {
        var now = Clock.UtcNow;
        var start = ReadTime(content, "StartTime") ?? now;
        var end = ReadTime(content, "EndTime") ?? now;
        return start <= now && end >= now;
    }

    private static DateTime? ReadTime(Hashtable content, string key)
    {
        if (!content.ContainsKey(key))
            return null;

        var text = content.GetValue<string>(key);
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return time;

        Dekelzo.LogWarning(
            nameof(DateTimeFilter),
            $"Unable to parse a date time to the format '{Format}'. The parse was attempted on '{text}'. "
                + "Returning UTC Time instead of config filter value."
        );
        return null;
    }
}
