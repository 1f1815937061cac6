using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.Localization.Processors;
using Kelzo.UpdatingUtility;

namespace Kelzo.Tests.Localization;

public sealed class LocaleTests
{
    [Fact]
    public void Tags_parse_to_their_canonical_form()
    {
        (string Text, string? Id)[] rows =
        [
            ("EN-us", "en-US"),
            ("zh-TW-hant", "zh-Hant-TW"),
            ("zh-Hans-Hant", "zh-Hans"),
            ("es-419", "es-419"),
            ("es-MX-419", "es-MX"),
            ("en-840", "en-US"),
            ("en--US", "en-US"),
            ("en-USA-posix", "en"),
            ("en-None-12", "en"),
            ("eng", null),
            ("None", null),
            ("12", null),
            ("", null),
        ];
        Assert.All(rows, row => Assert.Equal(row.Id, Locale.Parse(row.Text)?.ID));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reference_tables_complete_a_locale(bool readAhead)
    {
        if (readAhead)
            Locale.ReadReferenceDataAhead();
        var locale = Locale.Parse("fr-Latn-124")!;

        Assert.Equal("Language (Alpha2=FR, Alpha3B=FRE, Alpha3T=FRA, Name=\"French\")", locale.Language.ToString());
        Assert.Equal(("Canada", "Latin"), (locale.Region.Name, locale.Script.Name));
        Assert.Equal(["ES_LA", "ZH", "ZH_HANT"], ((string[])["es-419", "zh-Hans", "zh-Hant"]).Select(OlderId));

        static string OlderId(string tag) => XmlContentProvider.GetKelzoLocaleID(Locale.Parse(tag)!);
    }

    [Theory]
    [InlineData("कि", "fd")]
    [InlineData("स्थि", "fLFk")]
    [InlineData("कर्का", "ddkZ")]
    [InlineData("र्का", "j~dk")]
    [InlineData("'क' \"ज़\" '", "^d* Þtß ^")]
    [InlineData("{0} क्षमा", "{0} \uD07Bkek")]
    public void Hindi_is_reordered_into_the_legacy_font(string text, string legacy)
    {
        // Blanks, placeholders and what the row spells out stay as they are.
        var expected = legacy.Select(c =>
            " {0}\uD07B".Contains(c) ? c : HindiProcessor.Shift(c, HindiProcessor.Offset)
        );

        Assert.Equal(string.Concat(expected), new HindiProcessor().Process(text));
    }

    [Theory]
    [InlineData("ES_LA", "es-419")]
    [InlineData("zh_Hant", "zh-Hant")]
    [InlineData("PT_br_x", "pt-BR")]
    [InlineData(" ", null)]
    public void Older_ids_become_tags(string id, string? tag) =>
        Assert.Equal(tag, LegacyLocaleUtility.GetProperLanguageString(id));
}
