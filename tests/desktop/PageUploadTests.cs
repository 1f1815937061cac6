using System.Threading;
using Engine;
using SkiaSharp;
using Tumblix.Desktop;
using static SDL.SDL3;

namespace Tumblix.Tests;

/// <summary>Needs an X display and OpenGL: the real window's check runs it there.</summary>
[Trait("Category", "Display")]
[Collection(nameof(OneWindowAtATime))]
public sealed unsafe class PageUploadTests
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint Width = 0x1000;

    // A band is at most a megabyte, and a page under way holds at most two that wait.
    private const long BytesUnderWay = 2 << 20;

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_starts_from_a_smaller_level_holds_the_texels_that_the_driver_makes_for_that_level()
    {
        using var window = new GlWindow("Levels", 64);
        var page = Page("Flimps", 0);
        var (width, height) = Texture.SizeOfFile(page)!.Value;
        var whole = Levels(Start(page));
        for (var left = 1; left <= PageUpload.MostLevelsLeftOut(width, height); left++)
        {
            var smaller = Levels(Start(page, left));
            for (var level = 0; level < smaller.Length; level++)
                Assert.True(
                    whole[left + level].AsSpan().SequenceEqual(smaller[level]),
                    $"{left} left out, level {level}"
                );
        }
    }

    [DisplayComplaintsTests.OnDisplay]
    public void Pages_asked_for_together_all_come_whole_and_few_wait_in_memory_whichever_is_waited_for_first()
    {
        using var window = new GlWindow("Uploads", 64);
        string[] pages = [Page("Country", 0), Page("Country", 1), Page("Map", 2)];
        var expected = pages.ToDictionary(page => page, page => Levels(Start(page))[0]);

        // Many more than are decoded at once, so that most wait their turn, and the last asked for is waited for first.
        var uploads = Enumerable
            .Range(0, 4 * Environment.ProcessorCount)
            .Select(i => (Page: pages[i % pages.Length], Upload: Start(pages[i % pages.Length])))
            .Reverse()
            .ToList();

        // Meanwhile the drawing thread does the rest of its frame, and copies nothing.
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        Assert.InRange(PageUpload.BytesWaiting, 0, Environment.ProcessorCount * BytesUnderWay);
        foreach (var (page, upload) in uploads)
        {
            Assert.True(Levels(upload)[0].AsSpan().SequenceEqual(expected[page]), page);
            Assert.InRange(PageUpload.BytesWaiting, 0, Environment.ProcessorCount * BytesUnderWay);
        }
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_begun_while_its_display_was_made_holds_the_same_texels_as_one_begun_with_the_display_there()
    {
        var page = Page("Start", 0);
        var (width, height) = Texture.SizeOfFile(page)!.Value;
        Display.IsComing = true;
        var begunEarly = PageUpload.StartAhead(page, width, height, 0)!;

        // Its rows wait for the display meanwhile.
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        using var window = new GlWindow("Coming", 64);
        Assert.True(Levels(begunEarly)[0].AsSpan().SequenceEqual(Levels(Start(page))[0]));
    }

    [DisplayComplaintsTests.OnDisplay]
    public void Pages_freed_after_they_were_drawn_leave_the_process_before_the_next_screen_s_are_made()
    {
        var screensLetGo = 0;
        using var window = new GlWindow("Letting go", 64, () => screensLetGo++);
        // Elsewhere a texture is the GPU's memory, not the process's.
        if (!Display.IsSoftware)
            return;
        var gpu = Display.Gpu!;
        var (images, bytes) = MapPages();
        using (var elsewhere = SKSurface.Create(gpu, true, new SKImageInfo(64, 64)))
        {
            foreach (var image in images)
                elsewhere.Canvas.DrawImage(image, SKRect.Create(64, 64), new SKSamplingOptions(SKFilterMode.Linear));
            elsewhere.Flush(submit: true, synchronous: true);
        }
        var drawn = LargeBlocksTests.Resident();

        // As a closed screen's pictures go, before the next screen's are decoded; the host hears of it then alone.
        Display.LetGoOfFreedPictures(isScreenGone: false);
        AssertLeftTheProcess(drawn, FreeAsAScreenCloses(gpu, images), bytes);
        Assert.Equal(1, screensLetGo);
    }

    [DisplayComplaintsTests.OnDisplay]
    public void Pages_drawn_while_the_driver_was_busy_leave_the_process_and_the_driver_keeps_drawing_ahead()
    {
        using var window = new GlWindow("Letting go of every place", 64);
        if (!Display.IsSoftware)
            return;
        // As the game has it: each page is mapped on its own, and goes back to the system once the driver frees it.
        LargeBlocks.ReturnToTheSystem();
        var gpu = Display.Gpu!;
        var (images, bytes) = MapPages();

        DrawInABusyFrame(gpu, images);
        var drawn = LargeBlocksTests.Resident();

        // As a closed screen's pictures go, and again at each change of screen after it.
        var freed = FreeAsAScreenCloses(gpu, images);
        for (var change = 0; change < 8; change++)
            Display.LetGoOfFreedPictures(isScreenGone: true);
        AssertLeftTheProcess(drawn, freed, bytes);
        // A driver whose list of drawings is full makes each wait for the one before, and holds what the others read.
        using (var aside = SKSurface.Create(gpu, true, new SKImageInfo(1, 1)))
        {
            var busy = SendBusy(gpu);
            Send(aside, canvas => canvas.DrawRect(SKRect.Create(1, 1), Translucent));
            Assert.True(Fences.IsBusy(busy), "A drawing waited for the one before it.");
            Fences.Delete(busy);
            gpu.Flush(submit: true, synchronous: true);
        }
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_drawing_thread_held_up_once_as_it_lets_go_does_not_leave_later_screens_pages_in_the_driver()
    {
        using var window = new GlWindow("Held up", 64);
        if (!Display.IsSoftware)
            return;
        LargeBlocks.ReturnToTheSystem();
        var gpu = Display.Gpu!;
        var places = new DrawingPlaces(name => SDL_GL_GetProcAddress(name));
        Assert.True(places.CanWeigh);

        // As a screen closes, the drawing thread waits for a core right after it sent the weight, far longer than the
        // driver takes to draw it.
        var sent = 0;
        LetGoOfAll(
            places,
            gpu,
            () =>
            {
                Fences.Flush();
                if (++sent == 2)
                    Thread.Sleep(TimeSpan.FromSeconds(0.2));
            }
        );

        // The next screen's pages, drawn while the driver was busy, and then freed as that screen closes in turn.
        var (images, bytes) = MapPages();
        DrawInABusyFrame(gpu, images);
        var drawn = LargeBlocksTests.Resident();
        images.ForEach(image => image.Dispose());
        gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        gpu.Flush(submit: true, synchronous: true);
        LetGoOfAll(places, gpu, Fences.Flush);
        AssertLeftTheProcess(drawn, LargeBlocksTests.Resident(), bytes);
    }

    /// <summary>Lets go as the display does once a screen's pictures went, from a pixel of a picture of its own.</summary>
    private static void LetGoOfAll(DrawingPlaces places, GRContext gpu, Action send)
    {
        using var bitmap = new SKBitmap(1, 1);
        using var inMemory = SKImage.FromBitmap(bitmap);
        using var picture = inMemory.ToTextureImage(gpu);
        using var aside = SKSurface.Create(gpu, true, new SKImageInfo(1, 1));
        places.LetGoOfAll(gpu, picture, aside, send);
    }

    /// <summary>
    /// A busy frame: the driver's threads are still at a long drawing while the next ones come, so each of those takes a
    /// place of its own, the pages' far down the driver's list.
    /// </summary>
    private static void DrawInABusyFrame(GRContext gpu, List<SKImage> images)
    {
        using var elsewhere = SKSurface.Create(gpu, true, new SKImageInfo(64, 64));
        var busy = SendBusy(gpu);
        for (var drawing = 0; drawing < 40; drawing++)
            Send(elsewhere, canvas => canvas.DrawRect(SKRect.Create(drawing, 0, 1, 1), Translucent));
        foreach (var image in images)
            Send(elsewhere, canvas => canvas.DrawImage(image, SKRect.Create(64, 64), Sampling));
        Assert.True(Fences.IsBusy(busy), "The busy drawing was done before the pages' were sent.");
        Fences.Delete(busy);
        gpu.Flush(submit: true, synchronous: true);
    }

    /// <summary>The map's first two pages, made: a good share of what a screen's pictures hold.</summary>
    private static (List<SKImage> Images, long Bytes) MapPages()
    {
        string[] pages = [Page("Map", 0), Page("Map", 1)];
        var images = pages.Select(page => Start(page).Finish(out _)!).ToList();
        return (images, images.Sum(image => (long)image.Width * image.Height * 4));
    }

    /// <summary>Frees the pictures as the game does when their screen has closed; the process's resident bytes then.</summary>
    private static long FreeAsAScreenCloses(GRContext gpu, List<SKImage> images)
    {
        images.ForEach(image => image.Dispose());
        gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        gpu.Flush(submit: true, synchronous: true);
        Display.LetGoOfFreedPictures(isScreenGone: true);
        return LargeBlocksTests.Resident();
    }

    private static void AssertLeftTheProcess(long drawn, long freed, long bytes) =>
        Assert.True(
            drawn - freed > bytes / 2,
            $"{drawn >> 20} MB resident with {bytes >> 20} MB of pages drawn, {freed >> 20} MB once they were freed"
        );

    private static readonly SKPaint Translucent = new() { Color = new SKColor(255, 255, 255, 128) };
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>A drawing that keeps one of the driver's threads busy for a while, and a fence behind it.</summary>
    private static nint SendBusy(GRContext gpu)
    {
        using var busy = SKSurface.Create(gpu, true, new SKImageInfo(64, 64));
        Send(
            busy,
            canvas =>
            {
                for (var layer = 0; layer < 8192; layer++)
                    canvas.DrawRect(SKRect.Create(64, 64), Translucent);
            }
        );
        return Fences.Put();
    }

    private static void Send(SKSurface surface, Action<SKCanvas> draw)
    {
        draw(surface.Canvas);
        surface.Flush(submit: true);
        Fences.Flush();
    }

    private static class Fences
    {
        private static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress(
            "glFlush"
        );
        private static readonly delegate* unmanaged<uint, uint, nint> FenceSync = (delegate* unmanaged<
            uint,
            uint,
            nint>)SDL_GL_GetProcAddress("glFenceSync");
        private static readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync = (delegate* unmanaged<
            nint,
            uint,
            ulong,
            uint>)SDL_GL_GetProcAddress("glClientWaitSync");
        private static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<
            nint,
            void>)SDL_GL_GetProcAddress("glDeleteSync");

        public static void Flush() => GlFlush();

        public static nint Put()
        {
            var fence = FenceSync(0x9117, 0);
            GlFlush();
            return fence;
        }

        public static bool IsBusy(nint fence) => ClientWaitSync(fence, 0, 0) == 0x911B;

        public static void Delete(nint fence) => DeleteSync(fence);
    }

    private static string Page(string atlas, int page) =>
        Path.Combine(BuiltIn.Folder, "Atlases", atlas, $"Page{page}.png");

    private static PageUpload Start(string page, int levelsLeftOut = 0)
    {
        var (width, height) = Texture.SizeOfFile(page)!.Value;
        return PageUpload.Start(page, width, height, levelsLeftOut)!;
    }

    /// <summary>The texels of each level of the page, loaded so and its smaller levels made by the driver.</summary>
    private static byte[][] Levels(PageUpload upload)
    {
        var getLevel = (delegate* unmanaged<uint, int, uint, int*, void>)SDL_GL_GetProcAddress(
            "glGetTexLevelParameteriv"
        );
        var getImage = (delegate* unmanaged<uint, int, uint, uint, byte*, void>)SDL_GL_GetProcAddress("glGetTexImage");
        var bind = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture");
        using var image = upload.Finish(out var texture)!;
        PageUpload.MakeSmallerLevels(texture);
        bind(Texture2D, texture);
        var levels = new List<byte[]>();
        for (var level = 0; ; level++)
        {
            int levelWidth,
                levelHeight;
            getLevel(Texture2D, level, Width, &levelWidth);
            getLevel(Texture2D, level, Width + 1, &levelHeight);
            if (levelWidth == 0 || levels.Count > 0 && levelWidth == 1 && levelHeight == 1)
                break;
            var texels = new byte[levelWidth * levelHeight * 4];
            fixed (byte* start = texels)
                getImage(Texture2D, level, Rgba, UnsignedByte, start);
            levels.Add(texels);
        }
        return [.. levels];
    }
}
