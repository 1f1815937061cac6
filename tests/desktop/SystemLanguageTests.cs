using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class SystemLanguageTests
{
    // Each case's variables as "NAME=value" pairs split by spaces, and the language that a desktop's
    // own programs speak: none ("") for their own texts, null where nothing is said and SDL is asked instead.
    [Theory]
    [InlineData("LANG=fr_FR.UTF-8", "fr-FR")]
    [InlineData("LANG=en_US.UTF-8 LANGUAGE=de_DE:de", "de-DE")]
    [InlineData("LANG=en_US.UTF-8 LANGUAGE=:ru", "ru")]
    [InlineData("LANG=en_US.UTF-8 LC_MESSAGES=es_MX.UTF-8", "es-MX")]
    [InlineData("LANG=en_US.UTF-8 LC_MESSAGES=es_MX.UTF-8 LC_ALL=zh_CN.UTF-8", "zh-CN")]
    [InlineData("LANG=pt_BR.ISO-8859-1@euro", "pt-BR")]
    [InlineData("LANG=de_DE.UTF-8 LC_ALL=C.UTF-8 LANGUAGE=fr", "")]
    [InlineData("LANG=POSIX", "")]
    [InlineData("LANG=en_US.UTF-8 LANGUAGE=klingon:", "en-US")]
    [InlineData("LANG=xyzzy_1", "")]
    [InlineData("LANGUAGE=fr", "fr")]
    [InlineData("LANG=", null)]
    [InlineData("", null)]
    public void The_language_is_read_in_the_order_of_the_desktops_own_programs(string variables, string? tag)
    {
        var set = variables
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(tag, SystemLanguage.Tag(set.GetValueOrDefault));
    }
}
