/*
 * Pins the lenient dialect that KelzoJson reads and the one form it writes. Most rules are checked
 * by decoding and encoding again, so that a single string shows both sides. A failed decode
 * returns null and leaves its position in static state, which has to be queried before the next
 * decode replaces it. A malformed number or escape throws a FormatException instead.
 */
using System.Collections;
using Kelzo.Json;

namespace Kelzo.Tests.Foundation;

public class KelzoJsonTests
{
    /// <summary>
    /// Sorting the keys makes the text independent of the order in which a decoded object lists its
    /// members.
    /// </summary>
    private static string? Rewritten(string text) =>
        KelzoJson.JSONEncode(KelzoJson.JSONDecode(text), sortKeysAlphabetically: true);

    /// <summary>
    /// Commas may be missing or repeated, the last of two equal keys wins, and whatever follows the
    /// first complete value is ignored. A trailing minus negates, so 1- reads as -1. Characters
    /// outside ASCII are written as escapes, with a surrogate pair for one beyond 16 bits.
    /// </summary>
    [Theory]
    [InlineData("""{,"a":1 "b":[1 2,,3],}""", """{"a":1, "b":[1, 2, 3]}""")]
    [InlineData("""{"a":1,"a":null}""", """{"a":null}""")]
    [InlineData("{\"Level\":[]}\0c2lnbmF0dXJl", """{"Level":[]}""")]
    [InlineData("truex", "true")]
    [InlineData("[-0.5e1, 1-]", "[-5, -1]")]
    [InlineData("""["\u0041\/\qé\n\ud83d\ude00"]""", """["A/\u00e9\n\ud83d\ude00"]""")]
    [InlineData("""{"z":{"m":1,"b":2},"a":{}}""", """{"a":{}, "z":{"b":2, "m":1}}""")]
    [InlineData("[1.5, 0.0001, 0.00001, 1e15, 0.3333333333333333]", "[1.5, 0.0001, 1E-05, 1E+15, 0.33333333333333331]")]
    public void Lenient_text_is_read_and_written_in_one_form_in_any_locale(string text, string written)
    {
        using var locale = new CommaLocale();
        Assert.Equal(written, Rewritten(text));
        // The written form must be a fixed point: reading and writing it again changes nothing.
        Assert.Equal(written, Rewritten(written));
    }

    [Fact]
    public void A_failed_decode_gives_nothing_and_says_where_it_stopped()
    {
        (string, int)[] cases = [("", 0), ("  ", 0), ("True", 0), ("{\"a\" 1}", 6), ("[\"abc", 5), ("{\"a\":[1,}", 8)];
        foreach (var (text, index) in cases)
        {
            // The index is where reading stopped: in the fourth case the 1 at index 5 is consumed
            // where a colon was due, leaving 6.
            Assert.Null(KelzoJson.JSONDecode(text));
            Assert.Equal((text, index), (text, KelzoJson.GetLastErrorIndex()));
        }
        // The snippet reaches five characters back from the error at index 8, so it starts at
        // index 3.
        Assert.Equal("\":[1,}", KelzoJson.GetLastErrorSnippet());
        // An array at the root decodes well but is no table, so the result is empty while the
        // decode still counts as successful.
        Assert.Empty("[1]".HashtableFromJson());
        Assert.True(KelzoJson.LastDecodeSuccessful());
    }

    [Theory]
    [InlineData("-")]
    [InlineData("\"\\uZZZZ\"")]
    public void A_malformed_number_or_escape_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => KelzoJson.JSONDecode(text));

    [Fact]
    public void Cut_garbled_or_bottomless_text_ends_in_nothing_or_a_format_error()
    {
        const string Whole = """{"a":[1.5,true,null,{"b":"\u0041\n"}],"c":-2e3}""";
        for (var i = 0; i < Whole.Length; i++)
        {
            // A cut ending in a minus or an exponent sign would throw for its malformed number, so
            // those endings are trimmed to leave plain incompleteness, which must give null.
            Assert.Null(KelzoJson.JSONDecode(Whole[..i].TrimEnd('-', 'e')));
            foreach (var stray in "{}[]\":,\\-e\0")
                Assert.True(
                    Record.Exception(() => KelzoJson.JSONDecode(Whole.Remove(i, 1).Insert(i, $"{stray}")))
                        is null
                            or FormatException
                );
        }
        // Nesting this deep has to be refused by a limit and not by running out of stack.
        Assert.Null(KelzoJson.JSONDecode(new string('[', 100_000)));
        Assert.Null(KelzoJson.JSONDecode(string.Concat(Enumerable.Repeat("{\"a\":", 100_000))));
    }

    [Fact]
    public void Values_beyond_the_decoded_kinds_are_written_or_spoil_the_whole_text()
    {
        // The float is widened to double before writing, which exposes the digits after 0.1; the
        // enum is written as its number.
        object[] values =
        [
            0.1f,
            'x',
            DayOfWeek.Wednesday,
            new HashSet<string> { "s" },
            new Dictionary<string, string> { ["k"] = "v" },
        ];
        Assert.Equal("""[0.10000000149011612, "x", 3, ["s"], {"k":"v"}]""", KelzoJson.JSONEncode(values));

        // A list that contains itself would be walked without end, so the encoder has to give up
        // and return null.
        var loop = new ArrayList();
        loop.Add(loop);
        Assert.Null(KelzoJson.JSONEncode(loop));
        // One value that cannot be written, however deep, leaves no partial text.
        Assert.Null(new Hashtable { ["a"] = new ArrayList { new object() } }.ToJson());
    }

    /// <summary>
    /// The key holds an escaped quote and a comma, so a formatter that lost track of the string
    /// would break the line inside it.
    /// </summary>
    [Fact]
    public void Formatting_indents_everything_but_strings() =>
        Assert.Equal(
            "{\n    \"a\\\" ,\": [\n        1,\n        2\n    ]\n}",
            KelzoJson.JSONFormat("""{"a\" ,":[1, 2]}""")
        );

    /// <summary>
    /// An empty object and a null both count as leaves and keep their own paths.
    /// </summary>
    [Fact]
    public void Flattening_names_each_leaf_by_its_path() =>
        Assert.Equal(["a.b[0]", "a.b[1]", "c"], JsonUtility.FlattenJson("""{"a":{"b":[1,{}]},"c":null}""").Keys);
}
