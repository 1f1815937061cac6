/*
 * Checks how canvas text reaches the screen: labels that follow the locale, line breaks around
 * Chinese punctuation, and content split into lines and pictures. The label and content tests boot
 * the full game and build their canvas through ShowCanvas, while the formatter is called directly
 * on a bare label.
 */
using Engine.Ui;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.UI;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public class CanvasTextTests
{
    [Fact]
    public void A_label_follows_the_locale_and_is_not_bold_in_Chinese()
    {
        using var game = HeadlessGame.Boot();
        KUIText label = null!;
        game.ShowCanvas(canvas =>
            label = canvas.Cover("Text").Label("CANCEL_BUTTON_MSG", new() { Style = FontStyle.Bold })
        );

        (string, FontStyle, Font?) In(string tag)
        {
            // The values are read with no step in between, so the label has to follow a change of
            // locale at once.
            CoreServices.Get<ILocalizationService>()!.Locale = Locale.Parse(tag)!;
            return (label.Value, label.FontStyle, label.Font);
        }

        Assert.Equal(("取消", FontStyle.Normal, LocalizedFonts.ChineseTitle), In("zh-Hans"));
        // The zero-width space is gone when the value is read back. The later switch to French
        // replaces this text with the translation, and bold returns.
        label.Value = "你好\u200B世界";
        Assert.Equal("你好世界", label.Value);
        Assert.Equal(("Annuler", FontStyle.Bold, null), In("fr"));
    }

    [Theory]
    [InlineData("你好世界－游戏", "你好世\n界－游戏")]
    [InlineData("你好世界－游戏－－网络", "你好世\n界－游\n戏－－网络")]
    [InlineData("。你好\n，游戏", "。你好\n，游戏")]
    [InlineData("你－－－－－－－", "你－－－－－－－")]
    public void Closing_punctuation_takes_a_character_down_with_it_and_the_passes_end(string text, string expected)
    {
        using var host = new HeadlessHost();
        var label = SceneObject
            .Create("Text")
            .Add(
                new Label
                {
                    Text = text,
                    Settings = new() { Size = 10 },
                }
            );
        // Four characters of size 10 fit into 41. 你好世界 would fill the first line and leave the
        // dash to start the next, so 界 moves down with it. A row of dashes offers no such
        // character and stays unchanged.
        label.Rect.Size = new(41, 100);

        TextLineBreakFormatter.FormatText(label);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Content_becomes_pooled_lines_and_pictures_from_the_resources_only()
    {
        using var game = HeadlessGame.Boot(adjust: catalog => catalog.AddAsset("Help/Jump", () => new Texture(40, 20)));
        KUITextContent content = null!;
        game.ShowCanvas(canvas => content = canvas.Cover("Content").Column().TextContent());

        content.Value = "Old\nlines\nhere";
        // Two lines hold a picture tag but only one picture comes out, and the word beside the
        // first tag is not shown.
        content.Value = "Tap\nhidden <IMG src='Help/Jump.png' />\n<img src=\"../resources/Help/Jump.png\"/>\nto jump";

        Assert.Equal(
            ["Tap", "Jump", "to jump"],
            content.Transform.Children.Select(child => child.Get<Label>()?.Text ?? child.SceneObject.Name)
        );
        // The first text needed three labels and the second needs two, so a count of three means
        // that no new ones were made.
        Assert.Equal(3, content._textPool!.CountAll);
    }
}
