/*
 * Checks how text is broken into lines, shrunk to fit, given another font with the locale and laid
 * out in a text area. The first test calls the line breaker with a made-up measure; the others let
 * real components do the work and read back text, character size and bounds. Locale changes go
 * through the localization service, and labels are set up while asleep so that they start fully
 * configured.
 */
using Kelzo.Core;
using Kelzo.Initialization;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.UI.Components.Text;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class TextTests
{
    /// <summary>
    /// Each character counts 10 against a width of 85, so eight fit. "one two" takes 70, and adding
    /// "three" would overflow. A zero-width space separates words and comes out as a plain space, a
    /// word of 120 stays whole on its own line, and blank lines survive. A comma stays on the line
    /// before it even though that makes 90, and an opening mark moves down with its word.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two\nthree")]
    [InlineData("one\u200Btwo three", "one two\nthree")]
    [InlineData("tremendously so\n\nyes", "tremendously\nso\n\nyes")]
    [InlineData("one two ,so be", "one two ,\nso be")]
    [InlineData("uno dos ¡ya!", "uno dos\n¡ya!")]
    public void Lines_break_between_words(string text, string expected) =>
        Assert.Equal(expected, LocalizedTextUtility.FormatMultiline(text, 85, word => word.Length * 10));

    [Fact]
    public void Localized_text_wraps_and_shrinks_into_its_box_and_changes_font_with_the_locale()
    {
        using var game = HeadlessGame.Boot();
        var localization = CoreServices.Get<ILocalizationService>()!;
        var root = SceneObject.Asleep("Label");
        var mesh = root.Text("", 60);
        mesh.Localized("ERROR_DISK_FULL", 300, 120, multiline: true);
        root.Wake();
        game.Step();
        var english = (mesh.Text, mesh.CharacterSize);

        // English comes last on purpose: the comparison after the loop then proves that shrinking
        // for the other languages left nothing behind.
        foreach (
            var (tag, font) in new[]
            {
                ("ru", LocalizedFonts.CyrillicTitle),
                ("zh-Hans", LocalizedFonts.ChineseTitle),
                ("en", Font.Title),
            }
        )
        {
            localization.Locale = Locale.Parse(tag)!;
            game.Step();

            Assert.Same(font, mesh.Font);
            Assert.Contains('\n', mesh.Text);
            Assert.InRange(mesh.Bounds.Size.X, 180, 301);
            Assert.InRange(mesh.Bounds.Size.Y, 60, 120);
            // The Chinese text has no spaces, so its line break must have been found without them.
            Assert.Equal(tag != "zh-Hans", mesh.Text.Contains(' ', StringComparison.Ordinal));
        }
        Assert.Equal(english, (mesh.Text, mesh.CharacterSize));
    }

    [Fact]
    public void A_replacement_fonts_scale_does_not_compound()
    {
        var russian = Locale.Parse("ru")!;
        using var game = HeadlessGame.Boot(adjust: catalog =>
            catalog.AddAsset(
                FrameworkSettings.ResourcePath,
                () =>
                {
                    var settings = StartupSettings.Framework();
                    // Replaces the first font entry with one that doubles the size for Russian.
                    settings.Get<LocalizationSettings>()!.Fonts![0] = new(Font.Body, [russian]) { Scale = 2 };
                    return settings;
                }
            )
        );
        var localization = CoreServices.Get<ILocalizationService>()!;
        var root = SceneObject.Asleep("Label");
        var mesh = root.Text("A", 20);
        var label = mesh.Localized("", 900, 900);
        root.Wake();

        localization.Locale = russian;
        // Refreshing again with the locale unchanged is the point: scaling the already scaled size
        // would give 4 instead of 2. Going back to English must restore 1 and 0.3 exactly.
        root.Require<LocalizedFontText>().ForceRefresh();
        Assert.Equal((2, 0.6f), (mesh.CharacterSize, label.CharacterSizeMin));
        localization.Locale = Locale.Parse("en")!;
        Assert.Equal((1, 0.3f), (mesh.CharacterSize, label.CharacterSizeMin));
    }

    [Fact]
    public void A_single_line_shrinks_by_its_glyphs_also_when_written_directly_and_tags_take_no_room()
    {
        using var stage = new SpriteStage();
        // The label is a single line, so the line break in the text is removed and the wide
        // letters are shrunk to the width of 200.
        var mesh = stage.Show(root => root.Text("WWWWW\nWWWWW", 40).Fitted(200, 50)).Require<TextMesh>();
        Assert.Equal(200, mesh.Bounds.Size.X, 4.0);
        Assert.DoesNotContain('\n', mesh.Text);

        // Written past the label, straight to the mesh. The next step notices it, and since the
        // narrow letters fit, the size returns to 1.
        mesh.Text = "iiiii iiiii";
        stage.Host.Step();
        Assert.Equal(1, mesh.CharacterSize);

        var calculator = new TextSizeCalculator(mesh);
        // The width is that of the widest line; without its tags the second line is "bab".
        Assert.Equal(calculator.GetTextWidth("bab"), calculator.GetTextWidth("a\nb<b>ab</b>"));
    }

    [Fact]
    public void A_text_area_wraps_breaks_and_centres_and_a_rebuild_starts_afresh()
    {
        using var stage = new SpriteStage();
        var word = SceneObject.Asleep("Word").Text("", 30, anchor: TextAnchor.MiddleLeft);
        var area = stage.Show(root =>
            root.At(100, 0)
                .Box(200, 1)
                .Add(
                    new TextArea
                    {
                        DefaultText = "Hello / ^@World #0 wonderful flimps",
                        TextObjects = [root.Child("Star").Sheet(20, 20, Color.White)],
                        TextBounds = root.Require<BoxCollider3D>(),
                        ShouldAlignCenter = true,
                        _normalWord = word,
                        _boldWord = word,
                    }
                )
        );
        Assert.Equal(4, area.LineCount);

        area.SetText("Hi / #0");

        // The slash forces a line break, so there are two lines, and the four earlier ones are
        // gone. The star was created directly under the area, so its absence here means that #0
        // moved it into a line.
        Assert.Equal(["Line0", "Line-1"], area.Transform.Children.Select(line => line.SceneObject.Name));
        // Each line holds one piece, so centring puts both on the area's own x of 100.
        Assert.All(area.GetAllBelow<Renderer>(), shown => Assert.Equal(100, shown.Bounds.Center.X, 0.01));
    }
}
