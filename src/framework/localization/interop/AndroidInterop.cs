/*
 * Turns the language tag that the device shell reports into a Locale, after exchanging a withdrawn
 * language code for its current one.
 */
using System.Collections.Immutable;
using Engine.Platform;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Interop;

/// <summary>Asks the system for its language, which it may still name by a withdrawn code.</summary>
public class AndroidInterop : PlatformInterop
{
    /// <summary>
    /// The hyphen is part of each prefix, so that "in-" does not match a longer code such as
    /// "inh-".
    /// </summary>
    private static readonly ImmutableArray<(string Old, string Current)> s_oldCodes =
    [
        ("in-", "id-"),
        ("iw-", "he-"),
        ("ji-", "yi-"),
    ];

    public override Locale? CurrentLocale
    {
        get
        {
            var tag = Plugins.Shell.LocaleTag;
            foreach (var (old, current) in s_oldCodes)
            {
                // "iw-IL" is parsed as "he-IL"; the language table has no IW, so unchanged it
                // would give null.
                if (tag.StartsWith(old, StringComparison.Ordinal))
                    return Locale.Parse(tag.Replace(old, current));
            }
            return Locale.Parse(tag);
        }
    }
}
