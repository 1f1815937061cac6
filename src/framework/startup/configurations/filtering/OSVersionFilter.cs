using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using Kelzo.Debugging;
using Kelzo.Extensions;
using Kelzo.Platforms;

namespace Kelzo.Configurations.Filtering;

/// <summary>Matches when every condition that the entry puts on the operating system's version holds.</summary>
public class OSVersionFilter : ConfigurationFilter
{
    private const string AnyVersionKey = "AnyOSVersion";
    private const string AndroidPrefix = "Android OS ";

    private static readonly ImmutableArray<string> s_otherPrefixes = ["Mac OS X ", "iOS ", "iPhone OS "];

    private static readonly ImmutableArray<(string Key, Func<Version, Version, bool> Holds)> s_comparisons =
    [
        ("GreaterThan", (device, target) => device > target),
        ("GreaterThanOrEqual", (device, target) => device >= target),
        ("LessThan", (device, target) => device < target),
        ("LessThanOrEqual", (device, target) => device <= target),
    ];

    protected override bool AreRequirementsMet(Hashtable content)
    {
        var device = VersionText(PlatformInfo.OperatingSystem);
        if (content.ContainsKey(AnyVersionKey) && !IsListed(device, content[AnyVersionKey] as ArrayList))
            return false;

        return s_comparisons.All(comparison =>
            !content.ContainsKey(comparison.Key)
            || Compare(device, content.GetValue<string>(comparison.Key), comparison.Holds)
        );
    }

    private static string VersionText(string description)
    {
        if (description.StartsWith(AndroidPrefix, StringComparison.Ordinal))
            return description[AndroidPrefix.Length..].Split(' ')[0];

        var prefix = s_otherPrefixes.FirstOrDefault(prefix => description.StartsWith(prefix, StringComparison.Ordinal));
        return description[(prefix?.Length ?? 0)..];
    }

    private static bool IsListed(string device, ArrayList? versions) =>
        versions?.OfType<object>().Any(item => Convert.ToString(item, CultureInfo.InvariantCulture) == device) ?? false;

    private static bool Compare(string deviceText, string? targetText, Func<Version, Version, bool> holds) =>
        !string.IsNullOrEmpty(targetText)
        && Parse(targetText, "Unable to parse target OS version: {0}") is { } target
        && Parse(deviceText, "Unable to parse Hardware Manager OS version: {0}") is { } device
        && holds(device, target);

    private static Version? Parse(string text, string errorFormat)
    {
        if (!Version.TryParse(text.Contains('.') ? text : text + ".0", out var version))
            Dekelzo.LogErrorFormat(nameof(OSVersionFilter), errorFormat, text);
        return version;
    }
}
