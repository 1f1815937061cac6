/*
 * Covers layout helpers, fading, pointer handling and masking, each in a host or game of its own.
 * Tests that need a screen build their page inside ShowCanvas and keep references to the parts,
 * then send input or capture a picture. The others wake plain objects or run time forward and read
 * the result.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Utilities;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public class UtilityTests
{
    [Theory]
    [InlineData("tablet", 1, 0)]
    [InlineData("phone", 3, 0)]
    [InlineData("tall", 3, 110)]
    public void A_page_suits_the_screens_shape_and_keeps_clear_of_its_notch(string device, float scale, float notch)
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Named(device) });
        SceneObject safe = null!;
        var logo = SceneObject.Create("Logo").Scaled(3);
        // The transformer covers shapes from 4:3 to 16:9. The tablet gets scale 1, the lower end
        // of the range, while the phone and the tall screen keep the logo's own scale of 3.
        var narrowScreens = new AspectRatioTransform.Transformer(new(4, 3), new(16, 9))
        {
            _transformables = [new(logo.Transform) { _scale = true, _scaleRange = new(1, 2) }],
        };
        game.ShowCanvas(canvas =>
            safe = canvas.SafeArea().With(new AspectRatioTransform { _transformers = [narrowScreens] })
        );

        // Takes the safe area's lowest corner through world space to screen pixels, so the
        // expected inset of 110 is in pixels and not in canvas units.
        var corner = safe.Transform.PointToWorld(safe.Rect.Area.Min.WithZ(0));
        Assert.Equal(notch, Canvas.RootAbove(safe.Transform)!.WorldToScreen(corner).X, 0.5f);
        Assert.Equal(scale, logo.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void A_grid_sizes_its_cells_to_its_parent()
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Asleep("Parent");
        var grid = parent.Cover("Grid").Grid(100, 100, spacing: 30, columns: 3);
        grid.Add(new GridLayoutGroupScaler { _parentRectTransform = parent.Rect });

        // The parent sleeps until the scaler is attached and gets its size only after waking, so
        // the cells must follow that size and lose their initial 100.
        parent.Wake().Rect.Size = new(900, 500);

        Assert.Equal(new(255), grid.Require<GridLayout>().CellSize);
    }

    [Fact]
    public void A_graphic_that_fades_out_takes_touches_until_it_is_gone()
    {
        using var host = new HeadlessHost();
        var image = SceneObject.Create("Image").Add<KUIImage>();
        image.SceneObject.Add(new GraphicFader { _targetGraphics = [image] }).FadeOut();

        // After 0.1 seconds the image is half transparent at some level yet still catches touches;
        // after 0.3 it is fully clear and lets them through.
        host.Run(0.1f);
        Assert.True(image is { CatchesPointer: true, Color.A: > 0 and < 1 });
        host.Run(0.2f);
        Assert.True(image is { CatchesPointer: false, Color.A: 0 });
    }

    [Fact]
    public void An_advertisement_takes_the_first_finger_only_and_a_switch_reports_the_state_it_turns_to()
    {
        using var game = HeadlessGame.Boot();
        var (ad, telemetry) = (
            new KUIButtonAds(),
            new TelemetryButtonEffect { _eventName = "Music", _logPressedEvent = true }
        );
        KUIToggleSwitch toggle = null!;
        game.ShowCanvas(canvas =>
        {
            canvas.Box("Ad").Pin(TextAnchor.MiddleLeft, 200, 80).TextButton(ad);
            toggle = canvas.Box("Music").Switch();
            toggle.SceneObject.Add(telemetry);
        });
        var releases = 0;
        ad.Released += _ => releases++;

        game.Press(Navigation.OnScreen(toggle));
        // The first finger still rests on the switch, so this tap by a second finger must not
        // release the advertisement. Only the later tap counts, which gives one release.
        game.Tap(Navigation.OnScreen(ad), finger: 1);
        game.Release(Navigation.OnScreen(toggle));
        game.Tap(ad);

        // The switch starts off and the press turns it on. The logged "True" is therefore the new
        // state, not the one before the press.
        Assert.Equal((1, true, "True"), (releases, toggle.IsOn, telemetry.Parameters["Toggled"]));
    }

    [Fact]
    public void A_fitted_picture_is_cut_to_the_shape_of_its_mask()
    {
        using var game = HeadlessGame.Boot();
        KUIImage picture = null!;
        game.ShowCanvas(canvas =>
        {
            var frame = canvas.Box("Frame").Pin(TextAnchor.MiddleCenter, 200, 200);
            frame.Image(CanvasLookKit.Art("Knob"));
            picture = frame.With(new KUIMask { ShowsShape = false }).Box("Picture").Image(null, Color.Red);
            // Covering a 200 by 200 parent at ratio 2 keeps the height and doubles the width,
            // hence 400 by 200.
            picture.SceneObject.Add(new AspectFitter { Mode = AspectMode.CoverParent, Ratio = 2 });
        });

        var (shot, centre) = (game.Capture(), Navigation.OnScreen(picture));
        // Offsets count pixels of the captured picture from its centre. The one straight to the
        // side lies inside the mask, the diagonal one is cut away.
        Color At(int x, int y) => shot.GetPixel((int)centre.X + x, (int)centre.Y + y);
        Assert.Equal(new(400, 200), picture.Rect.Size);
        Assert.Equal(Color.Red, At(120, 0));
        Assert.NotEqual(Color.Red, At(120, 120));
    }
}
