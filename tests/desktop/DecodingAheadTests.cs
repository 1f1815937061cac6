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

    [DisplayComplaintsTests.OnDisplay]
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

    [DisplayComplaintsTests.OnDisplay]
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

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_a_closed_screen_showed_and_the_next_one_asks_for_is_made_ahead_and_kept_for_it()
    {
        using var studio = new Studio();
        studio.Camera.SceneObject.KeepAcrossScenes();
        // Made after the studio's, its display is the one that draws.
        using var window = new GlWindow("Next screen", 64);
        var city = Atlas.Require("City");
        var last = Studio.Place(new SpriteRenderer { Sprite = city["Edge"] });
        var page = last.Sprite!.Texture;
        window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);

        // The screen closes, and its page goes; the next one asks for it as it is built, and the change of screen
        // then lets go of the pictures that its last frame did not show.
        last.SceneObject.SetActive(false);
        window.Display.Draw(64, 64);
        Assert.False(page.IsLoaded);
        _ = city["Edge"];
        Texture.ReleaseUnused();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!page.IsLoaded && waited.Elapsed < Patience)
            window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);

        // Made, it is the next screen's, not a picture that the closed one left behind.
        window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_the_next_screen_asks_for_as_the_last_one_closes_is_made_again_ahead_of_its_first_drawing()
    {
        using var studio = new Studio();
        studio.Camera.SceneObject.KeepAcrossScenes();
        using var window = new GlWindow("Asked as it closes", 64);
        var city = Atlas.Require("City");
        var last = Studio.Place(new SpriteRenderer { Sprite = city["Edge"] });
        var page = last.Sprite!.Texture;
        window.Display.Draw(64, 64);

        // Built in the step that closes the last screen, the next one asks for the page: the change lets it go with
        // the rest of what the closed screen showed, and then makes it again, though nothing has drawn it yet.
        _ = city["Edge"];
        last.SceneObject.SetActive(false);
        window.Display.Draw(64, 64);
        Assert.False(page.IsLoaded);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!page.IsLoaded && waited.Elapsed < Patience)
            window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_particles_draw_keeps_every_level_and_is_never_made_again_from_a_smaller_one()
    {
        using var studio = new Studio();
        using var window = new GlWindow("Particles", 64);
        var dot = Atlas.Require("Particles")["Dot"];
        var emitter = Studio.Place(new ParticleEmitter { StartSize = 4, PlaysWhenEnabled = false });
        emitter.SceneObject.Add(new ParticleRenderer { Sprites = [dot] });
        emitter.Emit(1);

        // A dot drawn far smaller than its picture, for longer than a screen takes to learn how its pages are drawn:
        // a bigger one may come at any time.
        for (var frame = 0; frame < 90; frame++)
        {
            window.Display.Draw(64, 64);
            Assert.True(dot.Texture.IsLoaded);
            Assert.False(dot.Texture.IsDecodingAhead, $"The page was made again at frame {frame}.");
        }
    }

    [Fact]
    public void A_page_asked_for_for_a_display_that_draws_on_the_processor_is_decoded_whole_when_it_is_needed()
    {
        Display.IsComing = true;
        var page = Atlas.Require("Start")["Meadow"].Texture;
        using var display = new Display();

        Assert.False(Display.IsComing);
        Assert.Contains(page.Pixels.ToArray(), pixel => pixel.A == byte.MaxValue);
    }
}
