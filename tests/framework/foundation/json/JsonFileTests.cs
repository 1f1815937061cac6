/*
 * Checks how a JsonFile fills itself from a string, an asset path or a path on disk, and how its
 * typed getters then answer. Getters read what the last successful load left behind, so the order
 * of loads within a test matters.
 */
using Kelzo.Json;

namespace Kelzo.Tests.Foundation;

public class JsonFileTests
{
    private static JsonFile Parsed(string text)
    {
        var file = new JsonFile();
        file.ParseFromString(text);
        return file;
    }

    /// <summary>
    /// A number above 16 bits keeps its low 16: 65601 - 65536 = 65, which is A. References without
    /// valid digits stay as they were written.
    /// </summary>
    [Theory]
    [InlineData("caf&#233; &#x41;&#66;&#65601;", "café ABA")]
    [InlineData("AT&#T a &#; b &#xZZ;", "AT&#T a &#; b &#xZZ;")]
    public void Character_references_are_decoded_and_malformed_ones_stay(string raw, string read) =>
        Assert.Equal(read, Parsed($"{{\"t\":\"{raw}\"}}").GetStringValue("t"));

    [Fact]
    public void Typed_getters_default_only_for_a_missing_member()
    {
        // The fraction is cut towards zero, so -2.9 reads as -2. A member of another kind throws
        // and is not converted, even the string "7" asked for as an int.
        var file = Parsed("""{"n":-2.9, "s":"7", "none":null}""");

        Assert.Equal(
            (-2, 5, null),
            (file.GetIntValue("n"), file.GetIntValue("missing", 5), file.GetStringValue("none"))
        );
        Assert.Throws<InvalidCastException>(() => file.GetIntValue("s"));
        Assert.Throws<InvalidCastException>(() => file.GetBoolValue("none"));
        Assert.Throws<InvalidCastException>(() => file.GetStringValue("n"));
    }

    [Fact]
    public void The_stores_own_document_comes_first_and_a_failed_load_keeps_the_values()
    {
        using var host = new HeadlessHost(
            new Catalog()
                .AddAsset("Configs/Sample", () => new TextAsset("{}"))
                .AddAsset("Configs/Sample_GooglePlay", () => new TextAsset("""{":hash":"store"}"""))
        );
        Assert.Equal("Configs/Sample", JsonFile.DefaultPathWithKey("Sample", appendPlatform: false));
        Assert.Null(JsonFile.DefaultPathWithKey("Missing"));

        var file = new JsonFile();
        file.Initialize(JsonFile.DefaultPathWithKey("Sample"));
        // The key leaves out the store's suffix, although the hash below shows that the suffixed
        // document was the one loaded.
        Assert.Equal("Sample", file.FileKey);
        file.Initialize("Configs/Missing");
        Assert.Equal("store", file.GetHash());

        var cached = DataFolder.PathOf("Cached.json");
        // The leading byte order mark must be skipped for this text to parse.
        Files.Replace(cached, "\uFEFF{\":hash\":\"disk\"}");
        file.Initialize(cached);
        Assert.Equal(("Cached", "disk"), (file.FileKey, file.GetHash()));
    }
}
