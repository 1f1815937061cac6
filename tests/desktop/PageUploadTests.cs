using System.Threading;
using Engine;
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

    // A band is at most a megabyte, and a page under way holds at most two that wait.
    private const long BytesUnderWay = 2 << 20;

    [DisplayComplaintsTests.OnDisplay]
    public void Pages_asked_for_together_all_come_whole_and_few_wait_in_memory_whichever_is_waited_for_first()
    {
        using var window = new GlWindow("Uploads", 64);
        string[] files = [Page("Country", 0), Page("Country", 1), Page("Map", 2)];
        var expected = files.ToDictionary(file => file, file => Texels(Start(file)));

        // Many more than are decoded at once, so that most wait their turn, and the last asked for is waited for first.
        var uploads = Enumerable
            .Range(0, 4 * Environment.ProcessorCount)
            .Select(i => (File: files[i % files.Length], Upload: Start(files[i % files.Length])))
            .Reverse()
            .ToList();

        // Meanwhile the drawing thread does the rest of its frame, and copies nothing.
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        Assert.InRange(PageUpload.BytesWaiting, 0, Environment.ProcessorCount * BytesUnderWay);
        foreach (var (file, upload) in uploads)
        {
            Assert.True(Texels(upload).AsSpan().SequenceEqual(expected[file]), file);
            Assert.InRange(PageUpload.BytesWaiting, 0, Environment.ProcessorCount * BytesUnderWay);
        }
    }

    private static string Page(string atlas, int page) =>
        Path.Combine(BuiltIn.Folder, "Atlases", atlas, $"Page{page}.png");

    private static PageUpload Start(string file)
    {
        var (width, height) = Texture.SizeOfFile(file)!.Value;
        return PageUpload.Start(file, width, height)!;
    }

    /// <summary>The full-size texels of the picture that the upload makes.</summary>
    private static byte[] Texels(PageUpload upload)
    {
        var getImage = (delegate* unmanaged<uint, int, uint, uint, byte*, void>)SDL_GL_GetProcAddress("glGetTexImage");
        var bind = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture");
        using var image = upload.Finish(out var texture)!;
        bind(Texture2D, texture);
        var texels = new byte[image.Width * image.Height * 4];
        fixed (byte* start = texels)
            getImage(Texture2D, 0, Rgba, UnsignedByte, start);
        return texels;
    }
}
