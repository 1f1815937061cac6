using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string File => _folder.PathOf(WindowPlacement.FileName);

    [Fact]
    public void A_placement_comes_back_as_it_was_kept()
    {
        var kept = new WindowPlacement(1500, 900, "Left \"monitor\"", Fullscreen: true);

        kept.Write(File);

        Assert.Equal(kept, WindowPlacement.Read(File));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"Width\": 1500, \"Height\": 900, \"Display\": \"one\" }")]
    [InlineData("{ \"Width\": \"wide\", \"Height\": 900, \"Display\": \"one\", \"Fullscreen\": false }")]
    [InlineData("{ \"Width\": 1e12, \"Height\": 900, \"Display\": \"one\", \"Fullscreen\": false }")]
    [InlineData("[1500, 900]")]
    public void A_missing_or_damaged_file_opens_the_window_as_at_first(string? text)
    {
        if (text is not null)
            Files.Replace(File, text);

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
        var fitted = new WindowPlacement(width, height, "one", false).Fitted(roomWidth, roomHeight);

        Assert.Equal((fittedWidth, fittedHeight), (fitted.Width, fitted.Height));
    }
}
