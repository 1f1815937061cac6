/*
 * Checks how a window's size and place are written to a file, read back and fitted to the room of
 * a display. The file tests share one path in a folder made for each case, and text that cannot be
 * used must read as WindowPlacement.First. The others build a placement in memory, pass it through
 * Fitted, Placed or KeptOver with a room and often a WindowFrame, and compare the numbers. Where a
 * frame is given, size and place are those of the window's inside, with the frame around it.
 */
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder. In this class the name
    /// means this path, not System.IO.File.
    /// </summary>
    private string File => _folder.PathOf(WindowPlacement.FileName);

    [Theory]
    [InlineData(null, null)]
    [InlineData(40, 25)]
    public void A_placement_comes_back_as_it_was_kept(int? left, int? top)
    {
        // The quotes in the display's name must be escaped in the JSON, and unknown offsets must
        // come back as null, not 0.
        var kept = new WindowPlacement(1500, 900, "Left \"monitor\"", Fullscreen: true, left, top);

        kept.Write(File);

        Assert.Equal(kept, WindowPlacement.Read(File));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(", \"Left\": 40", null)]
    [InlineData(", \"Left\": 40, \"Top\": 25", 40)]
    public void A_place_is_known_only_as_both_offsets(string offsets, int? left)
    {
        Files.Replace(
            File,
            $"{{ \"Width\": 800, \"Height\": 600, \"Display\": \"one\", \"Fullscreen\": false{offsets} }}"
        );

        var read = WindowPlacement.Read(File);

        Assert.Equal((left, left is null ? null : 25), (read.Left, read.Top));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"Width\": 1500, \"Height\": 900, \"Display\": \"one\" }")]
    [InlineData("{ \"Width\": \"wide\", \"Height\": 900, \"Display\": \"one\", \"Fullscreen\": false }")]
    [InlineData("{ \"Width\": 1e12, \"Height\": 900, \"Display\": \"one\", \"Fullscreen\": false }")]
    [InlineData("[1500, 900]")]
    [InlineData(
        "{ \"Width\": 1500, \"Height\": 900, \"Display\": \"one\", \"Fullscreen\": false, \"Left\": \"x\", \"Top\": 0 }"
    )]
    public void A_missing_or_damaged_file_opens_the_window_as_at_first(string? text)
    {
        // For null no file is written, which is the missing case; the empty string is a file with
        // nothing in it.
        if (text is not null)
            Files.Replace(File, text);

        // One bad value gives up the whole file: a text for Left loses the good 1500 x 900 too.
        // 1e12 is valid JSON but too large for an int.
        Assert.Equal(WindowPlacement.First, WindowPlacement.Read(File));
    }

    [Theory]
    [InlineData(1500, 900, 1920, 1050, 1500, 900)]
    [InlineData(3000, 2000, 1920, 1050, 1920, 1050)]
    [InlineData(10, -5, 1920, 1050, WindowPlacement.LeastWidth, WindowPlacement.LeastHeight)]
    [InlineData(800, 600, 200, 100, WindowPlacement.LeastWidth, WindowPlacement.LeastHeight)]
    public void A_window_fits_the_room_that_its_display_has_now(
        int width,
        int height,
        int roomWidth,
        int roomHeight,
        int fittedWidth,
        int fittedHeight
    )
    {
        // The room is the upper limit, but the least size wins over it: a room of 200 x 100 still
        // gives the least window.
        var fitted = new WindowPlacement(width, height, "one", false).Fitted(roomWidth, roomHeight);

        Assert.Equal((fittedWidth, fittedHeight), (fitted.Width, fitted.Height));
    }

    [Theory]
    [InlineData(100, 50, 100, 50)]
    [InlineData(1700, 900, 1120, 450)]
    [InlineData(-300, -20, 0, 0)]
    public void A_window_left_off_the_room_that_its_display_has_now_comes_back_onto_it(
        int left,
        int top,
        int placedLeft,
        int placedTop
    )
    {
        // The far edges limit the place to 1920 - 800 = 1120 and 1050 - 600 = 450; negative
        // offsets become 0.
        var fitted = new WindowPlacement(800, 600, "one", false, left, top).Fitted(1920, 1050);

        Assert.Equal((placedLeft, placedTop), (fitted.Left, fitted.Top));
    }

    // A frame 1 px at the sides, with a 20 px title bar and a 5 px bottom, on a 1024 x 600 room.
    [Theory]
    [InlineData(1280, 720, 301, 270, 1022, 575, 1, 20)]
    [InlineData(1022, 575, 0, 0, 1022, 575, 1, 20)]
    [InlineData(800, 450, 1500, 1200, 800, 450, 223, 145)]
    [InlineData(800, 450, 100, 60, 800, 450, 100, 60)]
    [InlineData(400, 300, -50, -50, 400, 300, 1, 20)]
    public void A_window_comes_back_with_its_whole_frame_in_the_room(
        int width,
        int height,
        int left,
        int top,
        int fittedWidth,
        int fittedHeight,
        int placedLeft,
        int placedTop
    )
    {
        // The frame leaves 1024 - 1 - 1 = 1022 by 600 - 20 - 5 = 575 for the inside. A window 800
        // x 450 can start at most at 1024 - 1 - 800 = 223 and 600 - 5 - 450 = 145, and at least at
        // 1 and 20.
        var fitted = new WindowPlacement(width, height, "one", false, left, top).Fitted(
            1024,
            600,
            new WindowFrame(Top: 20, Left: 1, Bottom: 5, Right: 1)
        );

        Assert.Equal(
            (fittedWidth, fittedHeight, placedLeft, placedTop),
            (fitted.Width, fitted.Height, fitted.Left, fitted.Top)
        );
    }

    // Coming back from full screen: where it was when that is known, in the middle frame and all when it is not.
    [Theory]
    [InlineData(1000, 600, 301, 220, 1920, 1050, 1000, 600, 301, 220)]
    [InlineData(1000, 600, 301, 220, 1024, 600, 1000, 575, 23, 20)]
    [InlineData(1000, 575, null, null, 1024, 600, 1000, 575, 12, 20)]
    [InlineData(1280, 720, null, null, 1024, 600, 1022, 575, 1, 20)]
    [InlineData(800, 450, null, null, 1920, 1050, 800, 450, 560, 307)]
    public void A_window_goes_back_whole_to_its_place_or_to_the_middle_of_the_room(
        int width,
        int height,
        int? left,
        int? top,
        int roomWidth,
        int roomHeight,
        int placedWidth,
        int placedHeight,
        int placedLeft,
        int placedTop
    )
    {
        // With no place known the frame is centred and the inside set into it: 1000 wide makes
        // 1002 with its borders, (1024 - 1002) / 2 = 11, and the left border makes it 12. Halves
        // go down: (1050 - 475) / 2 gives 287, and the title bar makes it 307.
        var placed = new WindowPlacement(width, height, "one", false, left, top).Placed(
            roomWidth,
            roomHeight,
            new WindowFrame(Top: 20, Left: 1, Bottom: 5, Right: 1)
        );

        Assert.Equal(
            (placedWidth, placedHeight, placedLeft, placedTop),
            (placed.Width, placed.Height, placed.Left, placed.Top)
        );
    }

    // A size that the room of a smaller display made of the one that the launch opened with is no choice of the
    // player's: the next launch, perhaps on a larger display, opens at the size it opened with. A size that the player
    // gave the window is kept.
    [Theory]
    [InlineData(1280, 720, 1022, 575, 1024, 600, 1280, 720)]
    [InlineData(1280, 720, 1024, 600, 1024, 600, 1280, 720)]
    [InlineData(1800, 1000, 1022, 575, 1024, 600, 1800, 1000)]
    [InlineData(1280, 720, 1280, 720, 1920, 1050, 1280, 720)]
    [InlineData(1280, 720, 900, 500, 1024, 600, 900, 500)]
    [InlineData(1280, 720, 1500, 800, 1920, 1050, 1500, 800)]
    [InlineData(1000, 575, 1000, 575, 1024, 600, 1000, 575)]
    public void A_window_fitted_to_a_smaller_display_keeps_the_size_that_it_opened_with(
        int openedWidth,
        int openedHeight,
        int width,
        int height,
        int roomWidth,
        int roomHeight,
        int keptWidth,
        int keptHeight
    )
    {
        var opened = new WindowPlacement(openedWidth, openedHeight, "one", false);

        // 1022 x 575 is what the room leaves inside the frame and 1024 x 600 is the bare room;
        // both give way to the opened size. 900 x 500 is neither, so it stays. The place comes
        // from the current window either way, as the opened one has none.
        var kept = new WindowPlacement(width, height, "one", false, 1, 20).KeptOver(
            opened,
            roomWidth,
            roomHeight,
            new WindowFrame(Top: 20, Left: 1, Bottom: 5, Right: 1)
        );

        Assert.Equal((keptWidth, keptHeight, 1, 20), (kept.Width, kept.Height, kept.Left, kept.Top));
    }

    [Fact]
    public void A_title_bar_stays_in_reach_on_a_room_smaller_than_the_least_window()
    {
        // The least window and its frame do not fit into 300 x 150, so near and far edges cannot
        // both be kept. The near ones win, which leaves the title bar visible.
        var fitted = new WindowPlacement(800, 600, "one", false, 50, 50).Fitted(300, 150, new WindowFrame(20, 1, 5, 1));

        Assert.Equal(
            (WindowPlacement.LeastWidth, WindowPlacement.LeastHeight, 1, 20),
            (fitted.Width, fitted.Height, fitted.Left, fitted.Top)
        );
    }
}
