using Kelzo.Localization.Locales;
using static Kelzo.Localization.Locales.LanguageCodes.ISO6391;

namespace Kelzo.Localization.Processors;

/// <summary>Languages without blanks mark where a line may break with a visible sign; this makes it an invisible one.</summary>
public class SegmentationProcessor : ITextProcessor
{
    private const char BreakMark = '\u2420';
    private const char ZeroWidthSpace = '\u200B';

    public bool IsSupported(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return locale.Language.Alpha2 is Alpha2.JA or Alpha2.KO or Alpha2.TH or Alpha2.ZH;
    }

    public string Process(string text) => string.IsNullOrEmpty(text) ? text : text.Replace(BreakMark, ZeroWidthSpace);
}
