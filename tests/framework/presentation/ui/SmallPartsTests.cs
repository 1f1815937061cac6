/*
 * Exercises single components on a SpriteStage, each test building one part and checking it
 * through its transform, its sprite or the pixels drawn. Where the result is a picture, colours
 * are compared with the plum backdrop, so anything else counts as drawn.
 */
using Kelzo.Sprites;
using Kelzo.UI;
using Kelzo.UI.Components;
using Kelzo.UI.Components.Scaling;
using Kelzo.UI.Components.UIButtonEffects;
using Tumblix.Scenes;

namespace Kelzo.Tests;

/// <summary>Components and settings that no game screen uses.</summary>
public sealed class SmallPartsTests
{
    [Fact]
    public void A_horizontal_scroll_view_is_dragged_and_clipped_at_its_sides()
    {
        using var stage = new SpriteStage();
        var view = stage.Show(root =>
        {
            var content = root.Child("Content", z: 5).Box(800, 200).Sheet(800, 200, Palette.Teal);
            return root.Box(400, 200).Add(new ScrollableView { ScrollingObject = content, IsVertical = false });
        });
        Assert.Equal(-200, view.GetScrollingObjectTopOrLeft(), 0.01);
        // The view spans -200 to 200 and the content starts at -200 and is 800 wide. At 190 it
        // shows; at 210 it exists but is clipped.
        Assert.Equal((ByteColor)Palette.Teal, stage.ColorAt(190, 0));
        Assert.Equal((ByteColor)Palette.Plum, stage.ColorAt(210, 0));

        // Drags 590 although only 400 of the content is hidden, so its right end must stop at the
        // view's edge of 200.
        stage.Host.Drag(SpriteStage.Pixel(190, 0), SpriteStage.Pixel(-400, 0));
        Assert.Equal(200, view.GetScrollingObjectBottomOrRight(), 0.01);
        Assert.Equal((ByteColor)Palette.Plum, stage.ColorAt(-210, 0));
    }

    [Fact]
    public void A_round_collider_is_hit_only_inside_and_the_offset_effect_comes_back_to_rest()
    {
        using var stage = new SpriteStage();
        var face = stage.Show(root =>
        {
            var part = root.Child("Face", 5, 5).Transform;
            root.With(new CircleCollider2D { Radius = 100 }).Add<UIButton>();
            root.Add(new UIButtonScaleAndOffsetEffect { _target = part, _offset = new(0, -10, 0) });
            return part;
        });

        // (90, 90) is about 127 from the centre: inside the square around the circle but outside
        // its radius of 100. (60, 60) is about 85 away and hits.
        stage.Press(90, 90);
        Assert.Equal(5, face.LocalPosition.Y);
        stage.Release(90, 90);
        stage.Press(60, 60);
        stage.Move(50, 50);
        // The rest height of 5 plus the offset of -10. The move inside the circle must not add the
        // offset a second time.
        Assert.Equal(-5, face.LocalPosition.Y);
        stage.Release(50, 50);
        Assert.Equal(5, face.LocalPosition.Y);
    }

    [Fact]
    public void A_sprite_without_a_variant_for_the_locale_shows_its_fallback()
    {
        using var stage = new SpriteStage();
        // The sprite name is the base name followed by the language, so the fallback gives "Re" +
        // "start" = "Restart", a picture the sheet really has.
        var sprite = stage.Show(root =>
            root.Picture("Ui", "Home")
                .SceneObject.Add(new LocalizedSprite { SpriteBaseName = "Re", _fallbackLanguage = "start" })
                .Require<KelzoSprite>()
        );

        Assert.Equal("Restart", sprite.CurrentSprite);
    }

    [Fact]
    public void A_curve_sprite_takes_its_picture_and_visibility_from_animated_numbers()
    {
        using var stage = new SpriteStage();
        var sprite = new KelzoAnimationCurveSprite { IsAnimatingSpriteId = true, IsAnimatingRenderer = true };
        stage.Show(root => root.Picture(sprite, "Ui", "Home"));

        (sprite._animationSpriteId, sprite._isRendererEnabled) = (1.6f, 0.4f);
        stage.Host.Step();

        // Animated values are floats: 1.6 is rounded to picture 2 rather than cut to 1, and 0.4
        // counts as switched off. They are set after the sprite is shown, and the step applies
        // them.
        Assert.Equal((2, false), (sprite.SpriteId, sprite.Renderer.Enabled));
    }

    [Theory]
    [InlineData(ScaleToResolutionType.All, 1.5f, 1.5f)]
    [InlineData(ScaleToResolutionType.WidthOnly, 1.5f, 1)]
    public void A_backdrop_grows_with_a_wider_screen(ScaleToResolutionType type, float x, float y)
    {
        // A ratio of 2 is 1.5 times that of a 4:3 picture, hence the factor of 1.5; WidthOnly
        // leaves the height at 1.
        using var stage = new SpriteStage(new("wide", 2000, 1000, 300));

        var backdrop = stage.Show(root => root.Add(new ScaleToResolution { _scaleType = type }).Transform);

        Assert.Equal(0, Vector2.Distance(new(x, y), backdrop.LocalScale.XY), 0.001);
    }

    [Fact]
    public void Curved_text_hangs_down_on_both_sides_of_its_top()
    {
        using var stage = new SpriteStage();
        stage.Host.ShowCanvas(canvas =>
            canvas
                .Box("Ring")
                .Add(
                    new KUICurvedText
                    {
                        radius = 2,
                        Text = "Round and round the garden goes",
                        Settings = new() { Size = 40, Anchor = TextAnchor.MiddleCenter },
                    }
                )
        );

        var frame = stage.Host.Capture();
        // Samples every fourth pixel in both directions over 1024 by 768. The integer division i /
        // 256 gives the row, and subtracting half the screen size puts the origin in the middle.
        var ink = Enumerable
            .Range(0, 256 * 192)
            .Select(i => new Vector2(i % 256, i / 256) * 4)
            .Where(point => frame.GetPixel((int)point.X, (int)point.Y) != (ByteColor)Palette.Plum)
            .Select(point => point - Screen.Size / 2)
            .ToList();
        // These two checks show that the text bends down on both sides, and they also guarantee
        // that ink is not empty, since Assert.All would pass on an empty list.
        Assert.Contains(ink, point => point is { X: < -100, Y: < -100 });
        Assert.Contains(ink, point => point is { X: > 100, Y: < -100 });
        // The circle has its centre at (0, -200) and a radius of 200, so its top is the middle of
        // the screen; 40 either way leaves room for the height of the letters.
        Assert.All(ink, point => Assert.InRange(Vector2.Distance(point, new(0, -200)), 160, 240));
    }
}
