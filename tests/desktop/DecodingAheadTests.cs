using System.Threading;
using Engine;
using Tumblix.Testing;

namespace Tumblix.Tests;

/// <summary>Needs an X display and OpenGL: the real window's check runs it there.</summary>
[Trait("Category", "Display")]
[Collection(nameof(OneWindowAtATime))]
public sealed class DecodingAheadTests
{
    // Far longer than the start screen's page takes to decode, even on a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    [DisplayComplaintsTests.IsolatedOnDisplay]
    public void Before_the_first_picture_a_page_asked_for_is_decoded_whole_while_the_launch_goes_on_without_frames()
    {
        using var window = new GlWindow("Ahead", 64);
        var page = Atlas.Require("Start")["Meadow"].Texture;
        Thread.Sleep(Patience);

        // One copy of what came, as the host makes after each frame that it does not draw, makes the page: it needed no
        // frame to start, nor one to take its rows as they came.
        Display.UploadDecoded();
        Assert.True(page.IsLoaded);
    }

    [DisplayComplaintsTests.IsolatedOnDisplay]
    public void A_page_asked_for_while_the_window_is_made_decodes_meanwhile_and_is_made_once_its_display_is_there()
    {
        Display.IsComing = true;
        var page = Atlas.Require("Start")["Meadow"].Texture;
        Assert.True(page.IsDecodingAhead);
        Thread.Sleep(Patience);

        using var window = new GlWindow("Coming", 64);
        Assert.False(Display.IsComing);
        Display.UploadDecoded();
        Assert.True(page.IsLoaded);
    }

    [IsolatedFact]
    public void A_page_asked_for_for_a_display_that_draws_on_the_processor_is_decoded_whole_when_it_is_needed()
    {
        Display.IsComing = true;
        var page = Atlas.Require("Start")["Meadow"].Texture;
        using var display = new Display();

        Assert.False(Display.IsComing);
        Assert.Contains(page.Pixels.ToArray(), pixel => pixel.A == byte.MaxValue);
    }
}
