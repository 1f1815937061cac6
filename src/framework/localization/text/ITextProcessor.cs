using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Processors;

/// <summary>Rewrites the texts of some languages on their way from the tables to the screen.</summary>
public interface ITextProcessor
{
    bool IsSupported(Locale locale);

    string Process(string text);
}
