/*
 * Covers what becomes of configuration JSON once it is at hand: change detection, the choice of a
 * built-in default, typed reads, overrides of saved values, cloning, and the parsing of addresses
 * and version labels. Some tests feed a ProbeDocument and read its Events, the record of what it
 * announced; others start the game through BootWith, which places a text in the catalog under
 * Configs/. The cloning and parsing tests run without a host.
 */
using Kelzo.Configurations;
using Kelzo.Configurations.Extensions;
using Kelzo.Configurations.Json;
using Kelzo.Configurations.Saving;
using Kelzo.Json;
using Kelzo.Projects;
using Kelzo.Saving;

namespace Kelzo.Tests.Startup;

public class DocumentTests
{
    [Fact]
    public void Only_content_that_differs_by_value_is_announced()
    {
        using var host = new HeadlessHost();

        // The third offer only reorders keys, writes 1 as 1.0 and adds a hash, so it announces
        // nothing. The fourth swaps two list items, which does count as a change. A version change
        // is announced before its update, and the unreadable "next" becomes 0.0.0.
        var document = new ProbeDocument()
            .Offer("{}")
            .Offer("""{"Value": [1, {"a": null}], "Metadata": {"Version": "1.0"}}""")
            .Offer("""{"Metadata": {"Version": "1.0"}, "Value": [1.0, {"a": null}], ":hash": "new"}""")
            .Offer("""{"Value": [{"a": null}, 1], "Metadata": {"Version": "1.1"}}""")
            .Offer("""{"Value": [{"b": null}, 1], "Metadata": {"Version": "next"}}""");

        Assert.Equal(["updated", "1.0 to 1.1", "updated", "1.1 to 0.0.0", "updated"], document.Events);
    }

    [Fact]
    public void Offline_the_default_arrives_inside_the_call_and_counts_as_the_servers()
    {
        using var game = HeadlessGame.Boot();
        var properties = RecordedProperties.Install();
        var (uncached, missing) = (new ProbeDocument("CloudSaving", isCached: false), new ProbeDocument("Missing"));

        uncached.Load();
        missing.Load();

        // No frame runs between Load and these checks, so the events must have been raised before
        // Load returned.
        Assert.Equal(["updated", "answered"], uncached.Events);
        Assert.Equal(["failed"], missing.Events);
        // The property names the data server although the content is the built-in default. The
        // document that failed leaves no property.
        Assert.Equal(["CONFIG_CLOUDSAVING=dataServer"], properties);
    }

    [Fact]
    public void The_most_specific_default_is_taken()
    {
        using var host = new HeadlessHost(
            new Catalog()
                .AddAsset(UniqueProjectIdentifier.ResourcePath, () => new UniqueProjectIdentifier { Identifier = "7" })
                .AddAsset("Configs/Probe", () => new TextAsset("""{"Value": "common"}"""))
                .AddAsset("Configs/Probe_GooglePlay_7", () => new TextAsset("""{"Value": "specific"}"""))
        );
        // Both texts fit the key Probe. The name with the store and the project identifier,
        // Probe_GooglePlay_7, goes before the plain one.
        var document = new ProbeDocument();

        document.Load();

        Assert.Equal("specific", document.Value);
        // Loading a default must not create the client as a side effect.
        Assert.True(DataServerClient.IsInstanceNull);
    }

    [Fact]
    public void The_general_document_converts_its_values_and_has_a_debug_copy_to_edit()
    {
        using var game = BootWith("Configurations", """{"Lives": 2.5, "Name": "Pip"}""");
        var manager = ConfigurationManager.Instance;

        manager.UseCustomConfigFile(true);
        // The debug copy starts out with the document's content: 2.5 is cut to 2, while the text
        // "Pip" and the missing X both give the fallback 9.
        Assert.Equal(
            (2, 9, 9),
            (manager.GetIntValue("Lives"), manager.GetIntValue("Name", 9), manager.GetIntValue("X", 9))
        );
        manager.UpdateCustomFile("""{"Lives": 7}""");
        Assert.Equal(7, manager.GetIntValue("Lives"));
        // Leaving the debug copy brings back 2, which shows that the edit to 7 did not reach the
        // document itself.
        manager.UseCustomConfigFile(false);
        Assert.Equal(2, manager.GetIntValue("Lives"));
    }

    [Fact]
    public void Overrides_stand_in_for_saved_values_once_applied()
    {
        using var game = BootWith("SaveManager", """{"SaveManagerOverrides": {"Coins": 5, "Hero": "Pip"}}""");
        var saves = SaveManager.Instance;
        // Saved as 1 first, so that reading 5 shows the override winning over a stored value. Hero
        // is not saved here and must still give the override, not the fallback.
        saves.Save("Coins", 1);

        new SaveDataOverrides(saves).Apply();

        Assert.Equal((5, "Pip"), (saves.Load("Coins", 0), saves.Load("Hero", "")));
    }

    [Fact]
    public void A_clone_shares_nothing_with_its_original()
    {
        var original = new JsonFile();
        original.ParseFromString("""{"List": [{"a": 1}]}""");

        var clone = original.Clone();
        Assert.True(clone.IsEqualByValue(original));
        ((System.Collections.ArrayList)clone.Values["List"]!).OfType<System.Collections.Hashtable>().Single()["a"] =
            "1";

        // The edit is made in a table inside a list. Had the clone shared that table, both
        // documents would have changed alike and still be equal.
        Assert.False(clone.IsEqualByValue(original));
    }

    /// <summary>
    /// An empty entry for the platform leads to DEFAULT and not to another platform's entry. An
    /// entry that is not text, with no DEFAULT beside it, gives an empty address.
    /// </summary>
    [Theory]
    [InlineData("""{"GOOGLEPLAY": "store", "DEFAULT": "other"}""", "store")]
    [InlineData("""{"GOOGLEPLAY": "", "IOS": "ios", "DEFAULT": "other"}""", "other")]
    [InlineData("""{"GOOGLEPLAY": 3}""", "")]
    public void An_address_falls_back_to_the_default_entry(string json, string expected) =>
        Assert.Equal(expected, new PlatformSpecificUrl(json.HashtableFromJson()).Url);

    /// <summary>
    /// Where a number follows an underscore, it wins and is filled up: 2.0-beta_3 gives 3.0, not
    /// 2.0. "1.2-" and a bare 7 give 0.0.
    /// </summary>
    [Theory]
    [InlineData("1.4.2-dev", "1.4.2-dev")]
    [InlineData("release_5", "5.0")]
    [InlineData("2.0-beta_3", "3.0")]
    [InlineData("1.2-", "0.0")]
    [InlineData("7", "0.0")]
    public void A_label_gives_its_last_version_whatever_the_culture(string label, string expected)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // With a comma as decimal separator, parsing bound to the culture would misread the dots.
        // The old culture is put back before the assertion, so a failed comparison does not leave
        // this one set.
        System.Globalization.CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var parsed = SerializableVersion.Parse(label).ToString();
        System.Globalization.CultureInfo.CurrentCulture = before;

        Assert.Equal(expected, parsed);
    }

    private static HeadlessHost BootWith(string key, string json) =>
        HeadlessGame.Boot(adjust: catalog => catalog.AddAsset($"Configs/{key}", () => new TextAsset(json)));
}
