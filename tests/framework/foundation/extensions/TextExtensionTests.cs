/*
 * Pins how text extensions rename identifiers, step versions, join addresses and read typed
 * values, attributes and vectors. The conversion table calls its extensions while it is being
 * built, so the theory over it merely compares results. The XML tests go through
 * XmlDocuments.Parse, whose refusals must surface as XmlException. Where a number's reading could
 * depend on the culture, a CommaLocale is in force for the test.
 */
using System.Xml;
using Kelzo.Extensions;

namespace Kelzo.Tests.Foundation;

public class TextExtensionTests
{
    /// <summary>
    /// Rows hold computed results, so an extension that throws breaks the whole table and not one
    /// row. A break falls before a digit but not after it, so A1B gives A_1B. Truncate counts its
    /// suffix in the limit: two letters and two dots make 4. An undefined version part counts as
    /// zero, hence 1.2 steps to 1.2.1. Combine replaces the last segment b, as relative addresses
    /// do, and skips null.
    /// </summary>
    public static TheoryData<object?, string?> Conversions =>
        new()
        {
            { "AIR__STRIKE".EnumToAssetName(), "AirStrike" },
            { "MagicStrike2".AssetNameToEnum(), "MAGIC_STRIKE_2" },
            { "A1B".AssetNameToEnum(), "A_1B" },
            { "hELLO wORLD".ToTitleCaseInvariant(), "Hello World" },
            { "".ToTitleCaseInvariant(), null },
            { "Hello WorldAB".ToKebabCase(), "hello-world-a-b" },
            { "abcdef".Truncate(4, ".."), "ab.." },
            { "a[94mb[91m".ConvertAnsiColorToRichText(), "<color=blue>ab[91m</color>" },
            { "abc[91m[0m".TrimEndAnsiColors(), "abc[91m" },
            { new Version(1, 2, 3).NextMajor().ToString(), "2.0.0" },
            { new Version(1, 2).NextBuild().ToString(), "1.2.1" },
            { new Version(1, 2).NextRevision().ToString(), "1.2.0.1" },
            { new Uri("http://localhost/a/b").Combine("c/", null, "d").ToString(), "http://localhost/a/c/d" },
        };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Names_versions_and_addresses_convert_by_their_rules(object? actual, string? expected) =>
        Assert.Equal(expected, actual);

    /// <summary>
    /// Type names match by exact case, so Int yields null where int yields 12. A string keeps its
    /// outer blanks, yet an empty one becomes null.
    /// </summary>
    [Theory]
    [InlineData("string", " a ", " a ")]
    [InlineData("string", "", null)]
    [InlineData("bool", "TRUE", true)]
    [InlineData("float", "1,000.5", 1000.5f)]
    [InlineData("int", "12", 12)]
    [InlineData("Int", "12", null)]
    public void A_parameter_has_the_kind_that_its_type_names(string type, string text, object? value)
    {
        using var locale = new CommaLocale();
        Assert.Equal(value, XmlDocuments.Parse($"<parameter type='{type}'>{text}</parameter>").ParameterValue());
    }

    [Fact]
    public void Only_direct_children_count_and_an_empty_attribute_is_absent()
    {
        // One action element of three counts: the second differs in case and the third sits a
        // level deeper.
        var view = XmlDocuments.Parse(
            "<view popup='' reload='yes' depth='0.5'><action/><Action/><x><action/></x></view>"
        );

        Assert.False(Assert.Single(view.GetElementsByTagName("action")).HasAttributes([]));
        // An empty attribute takes the default; handing the empty text to bool.Parse would throw.
        Assert.True(view.TryParseAttribute("popup", bool.Parse, true));
        Assert.Equal(0.5f, view.TryParseNumberAttribute<float>("depth", float.Parse));
        // A present but unreadable value lets the parser's exception through and does not fall
        // back to a default.
        Assert.Throws<FormatException>(() => view.TryParseAttribute("reload", bool.Parse));
    }

    [Fact]
    public void Cut_bottomless_or_self_expanding_xml_is_refused()
    {
        // Unbounded recursion over this depth would exhaust the stack, which .NET cannot catch,
        // and so end the whole test run.
        var deep = string.Concat(Enumerable.Repeat("<a>", 100_000).Concat(Enumerable.Repeat("</a>", 100_000)));
        Assert.All(
            ["", "<a><b", deep, "<!DOCTYPE a [<!ENTITY e 'x'>]><a>&e;</a>"],
            text => Assert.Throws<XmlException>(() => XmlDocuments.Parse(text))
        );

        const string Whole = "<view depth='0.5'><parameter type='float'>1.5</parameter><action/></view>";
        for (var i = 0; i < Whole.Length; i++)
        {
            // Tries eight texts for a position: seven with that character replaced, and one cut
            // off just before it.
            foreach (var garbled in "<>/='&x".Select(stray => Whole[..i] + stray + Whole[(i + 1)..]).Append(Whole[..i]))
                Assert.True(Record.Exception(() => Read(garbled)) is null or XmlException or FormatException, garbled);
        }

        // Converts the values as well as parsing, since a garbled number shows itself only there,
        // as a FormatException.
        static void Read(string text)
        {
            var view = XmlDocuments.Parse(text);
            view.TryParseNumberAttribute<float>("depth", float.Parse);
            view.GetElementsByTagName("parameter").ForEach(parameter => parameter.ParameterValue());
        }
    }

    [Fact]
    public void Vector_text_round_trips_in_any_locale_and_bad_text_gives_zero()
    {
        using var host = new HeadlessHost();
        using var locale = new CommaLocale();

        // The fourth number is ignored. The receiver supplies the type and not a fallback:
        // Vector3.One still gives zero for bad text.
        Assert.Equal("(0.5, 1, -2)", Vector3.Zero.Parse("(0.5, 1, -2, 9)").ToInvariantString());
        Assert.Equal(new(4, 5), new IntVector2().Parse("(4, 5)"));
        Assert.Equal(Vector3.Zero, Vector3.One.Parse("1,2"));
        // Exactly one warning is expected, so the two readable texts above must not log anything.
        Assert.Equal(["Cannot parse vectorString: 1,2"], host.Warnings);
    }
}
