/*
 * Checks how text is broken into lines, measured, matched to fonts and drawn. SizeOf lays a text
 * out at size 20 without a wrap width and serves as the yardstick, so the expectations compare
 * texts with each other and need no pixel widths of a font. Tests of layout alone run in a
 * HeadlessHost, while those that look at pixels place a TextMesh in a Studio.
 */
namespace Engine.Tests;

public class TextTests
{
    [Fact]
    public void Lines_break_at_blanks_zero_width_spaces_and_between_chinese_characters_never_before_a_colon()
    {
        // FittingLine sets the wrap width, and Starts are positions in the raw text with its tags.
        // In the second row "two" starts at 22, after 11 characters up to the blank and 11 of the
        // colour tag. In the last row "aa bb" would fit, but the colon may not open a line, so
        // "bb" moves down with it and the starts are 0, 3 and 8.
        using var host = new HeadlessHost();
        (string Text, string FittingLine, int[] Starts)[] rows =
        [
            ("one two three", "one two", [0, 8]),
            ("<b>one</b> <color=red>two</color>", "<b>one</b>", [0, 22]),
            ("one\u200Bone", "oneo", [0, 4]),
            ("one\n\ntwo\n", "one two", [0, 4, 5, 9]),
            ("你好世界", "你好世", [0, 3]),
            ("你好世。", "你好世", [0, 2]),
            ("mmmmm", "mm", [0, 2, 4]),
            ("aa bb : cc", "aa bb", [0, 3, 8]),
        ];
        Assert.All(
            rows,
            row =>
            {
                var layout = new TextLayout().Set(row.Text, new(null, 20) { WrapWidth = SizeOf(row.FittingLine).X });
                Assert.Equal(row.Starts, layout.Lines.Select(line => line.Start));
                // Only the row of five m's has no place to break, so it alone is cut inside a
                // word.
                Assert.Equal(row.Text == "mmmmm", layout.CutsAWord);
            }
        );
    }

    [Fact]
    public void Sizes_come_from_advances_and_tags_take_no_room()
    {
        using var host = new HeadlessHost();
        var plain = SizeOf("go");
        Assert.Equal(Vector2.Zero, SizeOf(""));
        Assert.Equal(plain, SizeOf("<color=#ff000080>go</color>\u200B"));
        Assert.Equal(plain * 2, SizeOf("<size=40>go</size>"));
        Assert.Equal(plain.Y * 2, SizeOf("go\ngo").Y);
        // A trailing blank takes room, bold letters are wider, and "<go>" is no tag, so it is
        // measured as plain text.
        Assert.All(["go ", "<b>go</b>", "<go>"], text => Assert.True(SizeOf(text).X > plain.X));
        // A height of 30 has room for one line of this size, so the second is left out of the
        // result.
        Assert.Equal(plain, new TextLayout().Set("go\ngo", new(null, 20) { MaxHeight = 30 }).Size);
        // The search starts at the title font for each letter and moves on to a font that has it.
        Assert.Equal([Font.Title, Font.Body, Font.Chinese], "gЖ好".Select(letter => Font.Title.For(letter)));
    }

    [Fact]
    public void A_text_mesh_has_new_bounds_at_once_and_draws_within_them_in_its_colours()
    {
        using var studio = new Studio();
        var text = Studio.Place(
            new TextMesh
            {
                Anchor = TextAnchor.LowerLeft,
                FontSize = 20,
                CharacterSize = 2,
            },
            x: -30
        );
        text.Text = "go";
        // No frame runs between the change and this read, so the bounds cannot wait for the next
        // draw. The left edge is at -30, and CharacterSize doubles the width.
        Assert.Equal(new Rect(new(-30, 0), SizeOf("go") * 2).Max.X, text.Bounds.Max.X, 0.01f);

        text.Text = "I<color=#00ff00>I</color>";
        text.Color = Color.Red;
        // One row of 100 pixels, x from -50 to 49 at a height of 25, so index 20 is x = -30, where
        // the text begins.
        var row = Enumerable.Range(-50, 100).Select(x => (x, 25)).ToArray();
        var seen = studio.Seen(row).Split(' ').ToList();
        // Red must not show left of the anchor and must come before green, which also shows that
        // the mesh's colour leaves the tag's colour alone.
        Assert.InRange(seen.IndexOf("red"), 20, seen.IndexOf("green"));

        // The clip height of 20 lies below the row at 25, so nothing of the text may remain there.
        text.SharedMaterial = new Material(Shaders.ClipTextHeight).Set("_PositionTop", 20);
        Assert.DoesNotContain("red", studio.Seen(row));
    }

    [Fact]
    public void A_cut_or_garbled_font_is_no_font_or_one_that_still_sets_and_draws_text()
    {
        using var studio = new Studio();
        using var folder = new TemporaryFolder();
        var whole = File.ReadAllBytes(Path.Combine(BuiltIn.Folder, "Fonts", "Nunito.ttf"));
        var text = Studio.Place(new TextMesh { FontSize = 20, Text = "Grüße, Жук, 你好" });
        var (refused, read) = (0, 0);
        // Walks through the file in steps of a 23rd of its length. Each position gives two files,
        // one cut there and one with up to 256 bytes overwritten; the cut at 0 is an empty file.
        for (var at = 0; at < whole.Length; at += whole.Length / 23)
        {
            var garbled = whole.ToArray();
            garbled.AsSpan(at, Math.Min(256, whole.Length - at)).Fill(0x5a);
            foreach (var damaged in (byte[][])[whole[..at], garbled])
            {
                var file = folder.PathOf($"Damaged{refused + read}.ttf");
                File.WriteAllBytes(file, damaged);
                try
                {
                    // InvalidDataException is the one accepted refusal; anything else thrown here
                    // fails the test.
                    text.Font = new Font(file);
                }
                catch (InvalidDataException)
                {
                    refused++;
                    continue;
                }
                read++;
                var size = new TextLayout().Set(text.Text, new(text.Font, 20)).Size;
                Assert.True(float.IsFinite(size.X) && float.IsFinite(size.Y), $"{size} at {at}");
                studio.Across();
            }
        }
        // Both outcomes must occur, or one half of the test would have checked nothing.
        Assert.True(refused > 0 && read > 0, $"{refused} refused, {read} read");
    }

    private static Vector2 SizeOf(string text) => new TextLayout().Set(text, new(null, 20)).Size;
}
