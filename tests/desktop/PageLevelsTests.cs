/*
 * Checks that a page uploaded with its largest levels left out ends up with the same texels as the
 * matching levels of the full page. Levels uploads the page through PageUpload, has the smaller
 * levels made, and reads each one back from OpenGL. The test compares these byte for byte, for
 * every number of levels that may be left out.
 */
using Engine;
using SDL;
using static SDL.SDL3;

namespace Tumblix.Tests;

/// <summary>Needs an X display and OpenGL: the real window's check runs it there.</summary>
[Trait("Category", "Display")]
[Collection(nameof(OneWindowAtATime))]
public sealed unsafe class PageLevelsTests
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    /// <summary>
    /// Width + 1 asks for the height, as OpenGL numbers the two next to each other.
    /// </summary>
    private const uint Width = 0x1000;

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_starts_from_a_smaller_level_holds_the_texels_that_the_driver_makes_for_that_level()
    {
        using var window = new GlWindow("Levels", 64);
        var page = Path.Combine(BuiltIn.Folder, "Atlases", "Flimps", "Page0.png");
        var (width, height) = Texture.SizeOfFile(page)!.Value;
        // The reference: nothing left out, so index 0 is the page at full size.
        var whole = Levels(page, width, height, levelsLeftOut: 0);
        for (var left = 1; left <= PageUpload.MostLevelsLeftOut(width, height); left++)
        {
            var smaller = Levels(page, width, height, left);
            // Level 0 of the smaller upload matches level left of the whole: with 2 left out,
            // smaller[0] is compared with whole[2].
            for (var level = 0; level < smaller.Length; level++)
                Assert.True(
                    whole[left + level].AsSpan().SequenceEqual(smaller[level]),
                    $"{left} left out, level {level}"
                );
        }
    }

    /// <summary>The texels of each level of the page, loaded so and its smaller levels made by the driver.</summary>
    private static byte[][] Levels(string page, int width, int height, int levelsLeftOut)
    {
        // Looked up by name from the current OpenGL context, so a GlWindow must be open before
        // this is called.
        var getLevel = (delegate* unmanaged<uint, int, uint, int*, void>)SDL_GL_GetProcAddress(
            "glGetTexLevelParameteriv"
        );
        var getImage = (delegate* unmanaged<uint, int, uint, uint, byte*, void>)SDL_GL_GetProcAddress("glGetTexImage");
        var bind = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture");
        using var image = PageUpload.Start(page, width, height, levelsLeftOut)!.Finish(out var texture)!;
        PageUpload.MakeSmallerLevels(texture);
        // The reads below act on the bound texture, so it is bound once its levels are made.
        bind(Texture2D, texture);
        var levels = new List<byte[]>();
        for (var level = 0; ; level++)
        {
            int levelWidth,
                levelHeight;
            getLevel(Texture2D, level, Width, &levelWidth);
            getLevel(Texture2D, level, Width + 1, &levelHeight);
            // A width of 0 means that there is no such level. A 1 x 1 level also ends the list and
            // is not kept, unless it is the first.
            if (levelWidth == 0 || levels.Count > 0 && levelWidth == 1 && levelHeight == 1)
                break;
            // RGBA with a byte each takes four bytes a texel.
            var texels = new byte[levelWidth * levelHeight * 4];
            fixed (byte* start = texels)
                getImage(Texture2D, level, Rgba, UnsignedByte, start);
            levels.Add(texels);
        }
        return [.. levels];
    }
}
