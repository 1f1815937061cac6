using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.Saving;
using Kelzo.UpdatingUtility;

namespace Kelzo.Tests.Localization;

public sealed class LocalizationServiceTests
{
    private static ILocalizationService Service => CoreServices.Get<ILocalizationService>()!;

    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("ja-JP", "en")]
    [InlineData("", "en")]
    public void The_first_launch_follows_the_system_language_or_else_English(string system, string expected)
    {
        using var game = HeadlessGame.Boot(new() { Locale = system });
        Assert.Equal(expected, Service.Locale!.ID);
    }

    [Fact]
    public void A_legacy_language_number_migrates_once_and_the_choice_survives_a_restart()
    {
        using var device = new Installation();
        device.Launch(_ =>
        {
            SaveManager.Instance.Save("LOCALIZATION_LANGUAGE", 42);
            Assert.False(LocaleUpdateInitializer.SetLocaleUponVersionUpdate());
            SaveManager.Instance.Save("LOCALIZATION_LANGUAGE", 14);
            Assert.True(LocaleUpdateInitializer.SetLocaleUponVersionUpdate());
        });
        device.Launch(_ =>
        {
            Assert.False(LocaleUpdateInitializer.SetLocaleUponVersionUpdate());
            Assert.Equal("fr", Service.Locale!.ID);
        });
    }

    [Fact]
    public void Tables_of_both_formats_merge_along_the_fallback_chain_and_a_broken_one_is_left_out()
    {
        using var game = HeadlessGame.Boot(adjust: catalog =>
        {
            Add("Configs/Localization/en/Test", """{"A":"en","B":"en","C":"en"}""");
            Add("XML/LocalizedStrings/ZH/Test", $"<T>{Xml("B", @"one\ntwo")}{Xml("C", "xml")}</T>");
            Add("Configs/Localization/zh-Hans/Broken", """{"A":""");
            Add("Configs/Localization/zh-Hans/strings/Test", """{"C":"左␠右"}""");

            void Add(string path, string text) => catalog.AddAsset(path, () => new TextAsset(text));
        });

        Service.Locale = Locale.Parse("zh-Hans-CN")!;

        Assert.Equal(["en", "one\ntwo", "左\u200B右", "?"], "ABCD".Select(key => Service.GetText($"{key}", "?")));
        Assert.All(game.TakeErrors(), error => Assert.Contains("Broken", error));

        static string Xml(string key, string value) =>
            $"<LocalizedString><Key>{key}</Key><Value>{value}</Value></LocalizedString>";
    }

    [Fact]
    public void The_data_server_changes_fallback_chains_and_texts()
    {
        using var server = new SampleDataServer();
        server.Documents["LocalizationOverrides"] = """{"en":{"APP_TITLE":"Served"}}""";
        server.Documents["Localization"] = """
            {"LocaleFallbacks":{"pt-BR":"pt-PT","fr-CA":"fr-ca","fr-ca":"fr-FR","it":"ro","ro":"it"},
             "CustomFallbacks":{"pt":"es","en":"en"}}
            """;
        using var device = new Installation();
        device.Use(server);
        device.Launch(game =>
        {
            game.Await(() => Service.SupportedLocales!.Count == 1 && Service.GetText("APP_TITLE", "") == "Served");
            string[] chains = ["pt-BR pt-PT pt es", "fr-CA fr-FR fr", "it ro", "en", "zh-Hant-HK zh-Hant zh-HK zh"];
            foreach (var chain in chains.Select(chain => chain.Split(' ')))
                Assert.Equal(chain, Service.GetFallbacks(Locale.Parse(chain[0])!).Select(locale => locale.ID));

            Service.Locale = Locale.Parse("ko")!;
            Assert.Equal("en", Service.Locale.ID);
            Assert.Equal(["Locale unsupported: \"ko\". Fallback cannot be determined."], game.TakeErrors());
        });
    }
}
