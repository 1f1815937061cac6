/*
 * Steps a headless host until a progress bar has been laid out, then reads the sizes of the
 * resulting images and labels. One test draws the bar directly through a small panel with a fixed
 * ratio. The other lets a real manifest download drive the developer screen and compares its text
 * and fill with the progress reported at that moment.
 */
using Engine.Ui;
using Kelzo.Downloads.Debug;
using Kelzo.Downloads.Manifest;

namespace Kelzo.Tests.Content.Downloads;

public sealed class ProgressBarTests
{
    /// <summary>
    /// Width grows linearly with the ratio and is held to the range 0 to 1: 0.5 gives 484.375, half
    /// of the full 968.75, while -0.2 gives nothing and 1.5 gives no more than the full width.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 484.375f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.5f, 968.75f)]
    public void The_fill_covers_its_share_of_the_screen_under_a_caption_across_the_bar(float ratio, float width)
    {
        using var host = new HeadlessHost();
        var bar = SceneObject.Create("Bar").Add(new Bar { Ratio = ratio });
        host.Step(3);

        var fill = Fill(bar);
        var caption = bar.GetAllBelow<Label>().Single(label => label.Text == "Half way");
        var back = caption.Transform.Parent!.SceneObject.Require<UiRect>();
        Assert.Equal((width, 20f), (fill.Rect.Size.X, fill.Rect.Size.Y));
        Assert.Equal(back.Area, caption.Rect.Area);
        Assert.Equal(caption.Transform.Parent.Children.Count - 1, caption.Transform.SiblingIndex);
        Assert.Equal((TextAnchor.MiddleCenter, 16f), (caption.Settings.Anchor, caption.Settings.Size));
    }

    [Fact]
    public void A_developer_screen_follows_the_manifest_download_and_hides_once_it_is_done()
    {
        using var fixture = new DownloadFixture();
        fixture.Files.AddContent("Audio/theme.mp3", DownloadFixture.Content(600_000));
        fixture.Files.PublishManifest();
        // At this rate the 600,000 bytes take about two seconds, long enough for the wait below to
        // catch progress between a quarter and three quarters.
        fixture.Files.BytesPerSecond = 300_000;
        ManifestManager.InitializeManifest();
        fixture.Host.Await(() => !ManifestManager.IsInitializing);
        var display = SceneObject.Create("Developer screen").Add<ManifestProgressDisplay>();
        fixture.Host.Step(2);
        Assert.Empty(display.GetAllBelow<Image>());

        ManifestManager.UpdateFiles(["Audio/theme.mp3"], null);
        fixture.Host.Await(() => ManifestManager.UpdateProgress is > 0.25f and < 0.75f);
        fixture.Host.Step(2);
        // Read once after the steps, so that text and fill are held against the same value. The
        // percentage is cut, not rounded: 0.458 shows as 45%.
        var shown = ManifestManager.UpdateProgress;
        Assert.Equal($"{(int)(shown * 100)}%", display.Text);
        Assert.Equal(
            (Gui.PageSize.X - 32) * ProgressBar.PaddingModifier * shown,
            Fill(display).Rect.Size.X,
            precision: 0
        );

        fixture.Host.Await(() => ManifestManager.BulkRequest!.IsComplete, seconds: 10);
        fixture.Host.Step(2);
        // Hidden images may still exist under the display, so the check is that none is in play,
        // not that none is found.
        Assert.DoesNotContain(display.GetAllBelow<Image>(), image => image.IsInPlay);
    }

    /// <summary>
    /// Tells the fill from the other images by its texture; Single fails the test if there is no
    /// such image or more than one.
    /// </summary>
    private static Image Fill(Component owner) =>
        owner.GetAllBelow<Image>().Single(image => image.Sprite?.Texture == ProgressBar.FillStyle.Background);

    private sealed class Bar : GuiPanel
    {
        public float Ratio;
        private Rect _area = new(0, 0, 1012, 200);

        protected override void Describe(Gui gui)
        {
            using (gui.Window(ref _area, ""))
                ProgressBar.Draw(gui, Ratio, "Half way", 1000, 500);
        }
    }
}
