using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class SystemMessageTests
{
    private const char Mark = '\u200B';

    // The words of a fixed font's box: Chinese takes two columns.
    private static int Columns(string line) =>
        line.Sum(character => character is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF') ? 2 : 1);

    // English breaks at its blanks; Chinese has none, only the invisible marks between its words, which the box
    // would draw as blanks, and may break between any two of its characters where no mark is.
    [Theory]
    [InlineData(
        "Tumblix could not save the last progress before closing: the disk is full, or it does not allow writing. "
            + "Please free some space before playing again. The progress saved before is kept.",
        " "
    )]
    [InlineData(
        "Tumblix\u200B在\u200B关闭前\u200B未能\u200B保存\u200B最后的\u200B进度：\u200B磁盘\u200B已满，\u200B或\u200B不允许\u200B"
            + "写入。\u200B请\u200B在\u200B再次\u200B游玩前\u200B释放\u200B一些空间。\u200B之前\u200B保存的\u200B进度\u200B仍然\u200B保留。",
        ""
    )]
    [InlineData(
        "请在再次游玩前释放一些空间。请在再次游玩前释放一些空间。请在再次游玩前释放一些空间。请在再次游玩前释放一些空间。",
        ""
    )]
    public void A_message_is_broken_into_lines_that_fit_the_box_and_keeps_every_letter(string message, string joiner)
    {
        var lines = SystemMessage.Wrap(message).Split('\n');

        Assert.True(lines.Length > 1);
        Assert.All(lines, line => Assert.InRange(Columns(line), 1, 72));
        Assert.All(lines, line => Assert.Equal(line.Trim(), line));
        Assert.Equal(message.Replace(Mark.ToString(), ""), string.Join(joiner, lines));
    }

    [Fact]
    public void A_line_end_in_the_message_stays_and_a_short_one_stays_whole() =>
        Assert.Equal(
            "The window cannot be opened:\nno display",
            SystemMessage.Wrap("The window cannot be opened:\nno display")
        );
}
