/*
 * Supplies the document key and title key that the base class works with.
 */
namespace Kelzo.Settings.LocalizedTextFile.HelpAndFaq;

public class HelpAndFaqConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "HelpAndFaq";
    public override string TitleLocalizationKey => "SETTINGS_HELP_BUTTON";
}
