using System.Reflection;
using Kelzo.Localization.Locales;
using Kelzo.Videos.Localization;

namespace Kelzo.Tests.Media.Videos;

public sealed class LanguageCodeTests
{
    [Theory]
    [InlineData(typeof(Languages.ISO6391), 185, 2)]
    [InlineData(typeof(Languages.ISO6392), 557, 3)]
    public void The_track_language_lists_hold_every_published_code_each_under_its_own_name(
        Type list,
        int count,
        int length
    )
    {
        var codes = list.GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(field => field.Name, field => (string)field.GetValue(null)!);
        Assert.Equal(count, codes.Count);
        Assert.All(codes, code => Assert.Equal(code.Key.ToLowerInvariant(), code.Value));

        // What the locales know, the tracks know too.
        Type[] tables =
            length == 2
                ? [typeof(LanguageCodes.ISO6391.Alpha2)]
                : [typeof(LanguageCodes.ISO6392.Alpha3B), typeof(LanguageCodes.ISO6392.Alpha3T)];
        var known = tables.SelectMany(Enum.GetNames).Where(name => name != "None");
        Assert.All(known, name => Assert.Contains(name, codes.Keys));
    }
}
