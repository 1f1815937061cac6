/*
 * Checks that draining colour with a filter through OpenGL gives nearly the same picture as
 * blending the sheet. Each test builds a sheet in a studio, then HueSheet.AgainstBlended draws it
 * in the window's display and returns how far the two pictures lie apart, out of 255, and how many
 * triangles were saved.
 */
namespace Tumblix.Tests;

/// <summary>Needs an X display. Through OpenGL the filter that takes the place of the sheet is a program of its own.</summary>
[Trait("Category", "Display")]
[Collection(nameof(OneWindowAtATime))]
public sealed class HueSheetInTheWindowTests
{
    [DisplayComplaintsTests.OnDisplay]
    public void A_sheet_that_holds_nothing_back_drains_all_behind_it_through_opengl_as_its_blend_does()
    {
        using var studio = new Studio();
        // Declared after the studio, the window is disposed before it.
        using var window = new GlWindow("Hue", 100);
        var sheet = HueSheet.Over(studio, 1, BlendMode.Normal);
        var (apart, trianglesSaved) = HueSheet.AgainstBlended(sheet, window.Display);
        Assert.Equal(2, trianglesSaved);
        Assert.True(apart <= 2, $"{apart} of 255 apart");
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_sheet_laid_in_part_drains_opaque_near_white_through_opengl_as_its_blend_does()
    {
        using var studio = new Studio();
        using var window = new GlWindow("Hue", 100);
        var sheet = HueSheet.OverNearWhite(studio, 0.85f);
        var (apart, trianglesSaved) = HueSheet.AgainstBlended(sheet, window.Display);
        Assert.Equal(2, trianglesSaved);
        // The limit is 1 here, tighter than the 2 allowed in the other tests.
        Assert.True(apart <= 1, $"{apart} of 255 apart");
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_sheet_whose_mask_holds_back_a_part_drains_through_opengl_as_its_blend_does()
    {
        using var studio = new Studio();
        using var window = new GlWindow("Hue", 100);
        var sheet = HueSheet.Over(studio, 1, BlendMode.Normal, holdsBack: true);
        // The count of triangles saved is dropped, so this test holds only the picture to account.
        var (apart, _) = HueSheet.AgainstBlended(sheet, window.Display);
        Assert.True(apart <= 2, $"{apart} of 255 apart");
    }
}
