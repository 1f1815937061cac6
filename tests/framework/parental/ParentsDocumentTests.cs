/*
 * Loads the documents behind the parents' screens from literal JSON and checks how they treat
 * missing, malformed and platform-specific entries. Most tests go through Loaded, which puts the
 * text in a catalog under the document's key, creates the configuration and loads it. The query
 * string test calls its helper directly. Expected values thus show what each reader falls back to
 * as well as what it accepts.
 */
using Kelzo.Configurations;
using Kelzo.Legal;
using Kelzo.Ratings.Configurations;
using Kelzo.Ratings.Distribution;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Credits;
using Kelzo.Settings.Help;
using Kelzo.Settings.LocalizedTextFile.PrivacyPolicy;

namespace Kelzo.Tests.Parental;

public sealed class ParentsDocumentTests
{
    private static T Loaded<T>(string key, string json)
        where T : DynamicConfiguration
    {
        // The host is created for its effect: the catalog it installs is where Load finds the
        // text. The key must therefore be the one that T itself looks up.
        _ = new HeadlessHost(new Catalog().AddAsset($"Configs/{key}", () => new TextAsset(json)));
        var document = Asset.Create<T>();
        document.Load();
        return document;
    }

    /// <summary>
    /// The badge is read from a string that contains JSON. A nested object or a string that does
    /// not parse gives the default of shown, tappable, no address and no gate.
    /// </summary>
    [Theory]
    [InlineData("""{ "ShowESRB": true }""", true, true, "", false)]
    [InlineData("""{ "ESRB": { "Show": false } }""", true, true, "", false)]
    [InlineData("""{ "ESRB": "not a record" }""", true, true, "", false)]
    [InlineData(
        """{ "ESRB": "{\"Show\": false, \"CanTap\": false, \"Url\": \"https://b/confirm/kelzo\", \"UseAgeGate\": true}" }""",
        false,
        false,
        "https://b/confirm/kelzo",
        true
    )]
    public void The_settings_badge_is_read_from_text_and_falls_back_to_its_default(
        string json,
        bool show,
        bool canTap,
        string url,
        bool useAgeGate
    )
    {
        var settings = Loaded<SettingsConfiguration>("Settings", json);
        Assert.Equal(new SettingsConfiguration.ExternalLogo(show, canTap, url, useAgeGate), settings.ESRBLogo);
        // This flag stays true even in the last case, where the badge's own Show is false, so the
        // two are separate values.
        Assert.True(settings.ShowESRB);
    }

    [Fact]
    public void Listed_sections_are_hidden_and_an_empty_id_never_is()
    {
        var settings = Loaded<SettingsConfiguration>(
            "Settings",
            """{ "DisabledSections": ["RESET", "CREDITS"], "PrivacyPolicyUrl": { "DEFAULT": "https://a/p", "": "x" } }"""
        );
        // This static list adds to the sections named in the document, and the entry outlives this
        // settings object.
        SettingsConfiguration.CustomDisabledSectionIds.Add("LANGUAGE");

        Assert.Equal(
            [false, false, false, true, true],
            new[] { "RESET", "CREDITS", "LANGUAGE", "AUDIO", "" }.Select(settings.IsSectionEnabled)
        );
        // No platform has its own address here, so DEFAULT answers; a kind of address that the
        // document lacks gives an empty string.
        Assert.Equal("https://a/p", settings.GetUrl(SettingsUrlType.PrivacyPolicy));
        Assert.Equal("", settings.GetUrl(SettingsUrlType.UserAgreement));
    }

    [Fact]
    public void How_to_play_keeps_the_first_of_two_questions_and_only_this_platforms_entries()
    {
        var help = Loaded<HelpConfiguration>(
            "Help",
            """
            { "HowToPlay": [
                { "Question": "Q1", "Answer": "A1", "Platforms": ["IOS"] },
                { "Question": "Q2", "Answer": "A2", "Platforms": ["ANDROID"] },
                { "Question": "Q2", "Answer": "A3", "Platforms": ["GOOGLEPLAY"] },
                { "Question": "Q4", "Answer": "", "Platforms": ["ANDROID"] },
                { "Question": "Q5", "Answer": "A5" },
                null
            ] }
            """
        );
        // Q1 is for another platform, the second Q2 repeats a question, Q4 has no answer, Q5 names
        // no platforms and the last entry is null, which leaves one pair.
        Assert.Equal([new("Q2", "A2")], help.HowToPlay.ToList());
    }

    [Fact]
    public void Credits_are_flattened_into_headed_groups()
    {
        var credits = Loaded<CreditsConfiguration>(
            "Credits",
            """{ "Credits": [ { "Name": "Art", "Entries": ["A", "B"] }, { "Name": "Team", "Children": [ { "Entries": ["C"] } ] } ] }"""
        );
        // Art gives its name, its entries and a blank line. Team has just a nameless child, so one
        // blank line stands between the heading and C, and two follow C.
        Assert.Equal("Art\nA\nB\n\nTeam\n\nC\n\n\n", credits.Content);
    }

    [Fact]
    public void A_text_document_falls_back_to_english()
    {
        var policy = Loaded<PrivacyPolicyConfiguration>(
            "PrivacyPolicy",
            """{ "en": { "Content": ["One", 2, "Three"] }, "fr-CA": { "Content": ["Un"] } }"""
        );
        // The number 2 is not text, yet it keeps its place as an empty line and is not dropped.
        Assert.Equal("One\n\nThree\n", policy.Text);
    }

    [Theory]
    [InlineData("https://s/store/apps/details?id={0}", "https://s/store/apps/details")]
    [InlineData("https://s/app/{id}", "https://s/app/")]
    [InlineData("?only", "?only")]
    [InlineData("", "")]
    public void The_store_address_is_cut_before_its_query_and_placeholders(string url, string expected)
    {
        var rating = Loaded<RateThisAppConfiguration>("RateThisApp", $$"""{ "Url": { "GOOGLEPLAY": "{{url}}" } }""");
        Assert.Equal(expected, rating.Url);
    }

    [Fact]
    public void Query_strings_join_their_entries_as_they_are()
    {
        // Null stays null while an empty dictionary gives an empty string, so callers can tell
        // them apart. Values are not escaped: the space in "b c" comes through, and encoding is
        // left to the caller.
        Assert.Null(AppDistributionPlatform.ToQueryString(null));
        Assert.Equal("", AppDistributionPlatform.ToQueryString(new Dictionary<string, string>()));
        Assert.Equal(
            "?id=42&a=b c",
            AppDistributionPlatform.ToQueryString(new Dictionary<string, string> { ["id"] = "42", ["a"] = "b c" })
        );
    }

    [Fact]
    public void A_legal_logo_that_does_not_parse_takes_the_notices_own_default_and_the_rest_is_read()
    {
        var legal = Loaded<LegalPopupConfiguration>(
            "LegalPopup",
            """{ "Enabled": true, "ESRB": "{broken", "MessageKey": "M", "Links": [ 3, { "Text": "T", "UseAgeGate": false }, { "Text": "U" } ] }"""
        );
        // This default asks for the age gate, unlike the settings badge's. Broken text inside ESRB
        // does not stop the remaining fields from being read.
        Assert.Equal(new LegalPopupConfiguration.ExternalLogo(true, true, "", true), legal.EsrbLogo);
        Assert.Equal(("M", true), (legal.MessageKey, legal.Enabled));
        // The entry 3 is not a record and is skipped; U does not mention the gate and gets it by
        // default.
        Assert.Equal([("T", false), ("U", true)], legal.Links.Select(link => (link.TextKey, link.UseAgeGate)));
    }
}
