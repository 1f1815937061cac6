/*
 * Checks how objects are sized, chosen and placed for different screens, and how a text's shadow
 * and underline keep up with it. Objects are put together asleep so that their components wake
 * with all their fields set. The expected numbers come from the settings given in each test and
 * from the shape of the chosen device.
 */
using Tumblix.Scenes;
using static ResizeColliderToResizeCam;
using static ScaleToDevice;

namespace Tumblix.Tests;

public sealed class DeviceLayoutTests
{
    /// <summary>
    /// The 16:9 entry serves the taller phone too, while the tablet finds no entry for its shape
    /// and keeps scale 1. By size, both phones take the 0.5 entered for 7 and not the 9 entered for
    /// 3; the tablet takes neither.
    /// </summary>
    [Theory]
    [InlineData("phone", 2, 0.5f, true)]
    [InlineData("tall", 2, 0.5f, true)]
    [InlineData("tablet", 1, 1, false)]
    public void Things_are_scaled_and_chosen_by_the_device(string device, float byShape, float bySize, bool isPhone)
    {
        using var game = new HeadlessHost(options: new() { Device = DeviceProfile.Named(device) });
        var root = SceneObject.Asleep("Screen");
        var shaped = root.Child("Shaped").Add<ScaleToDevice>();
        shaped.m_ScreenRatioTransforms = [new(eScreenRatio.iPhone_16_9) { m_ScaleMultiplier = new(2) }];
        var sized = root.Child("Sized").Add(new ScaleOffScreenSize { m_ScreenSizeData = [new(3, 9), new(7, 0.5f)] });
        var (phone, tablet) = (root.Child("Phone"), root.Child("Tablet"));
        var layout = root.Add(new LayoutHelper { m_PhoneObject = phone, m_TabletObject = tablet });
        (layout.m_PhoneAnchor, layout.m_TabletAnchor) = (root.Child("A", 1).Transform, root.Child("B", 2).Transform);

        root.Wake();
        layout.Init();
        game.Step();

        Assert.Equal((byShape, bySize), (shaped.Transform.LocalScale.X, sized.Transform.LocalScale.X));
        Assert.Equal((isPhone, !isPhone), (phone.IsActive, tablet.IsActive));
        // The anchors stand at X = 1 and X = 2, so the position alone tells which of them the
        // active object was moved to.
        Assert.Equal(isPhone ? 1 : 2, (isPhone ? phone : tablet).Transform.Position.X);
    }

    /// <summary>
    /// The box is 300 wide, from -150 to 150. Anchored left, it keeps its edge at -150 and grows to
    /// 320.7; anchored right, it does the reverse. Without an anchor it grows by 50 on either side.
    /// The height stays at 100.
    /// </summary>
    [Theory]
    [InlineData((int)eAnchorPos.LEFT, -150, 320.7f)]
    [InlineData((int)eAnchorPos.RIGHT, -320.7f, 150)]
    [InlineData((int)eAnchorPos.NONE, -200, 200)]
    public void A_touch_box_grows_with_a_wide_screen_away_from_its_anchor(int anchor, float left, float right)
    {
        using var game = HeadlessGame.Boot();
        var area = SceneObject.Asleep("Area").Box(300, 100);
        area.With(new ResizeColliderToResizeCam { m_Anchor = (eAnchorPos)anchor }).Wake();

        var box = area.Require<BoxCollider3D>().Bounds;
        Assert.Equal(left, box.Min.X, 0.1f);
        Assert.Equal(right, box.Max.X, 0.1f);
        Assert.Equal(100, box.Size.Y, 0.1f);
    }

    [Fact]
    public void A_shadow_and_an_underline_follow_their_text()
    {
        using var game = HeadlessGame.Boot();
        var title = SceneObject.Asleep("Title");
        var text = title.Text("", 40);
        var label = text.Fitted(new LocalizedTextShadow { m_EnableShadow = true, DefaultText = "Hi" }, 600, 80);
        (label.m_ShadowOffset, label.m_LanguageOffsets) = (new(2, -2, 1), [new("xx", Vector3.One)]);
        var line = title.With(new UnderlineText { m_SpaceBetweenLineAndText = 5 }).Add<LineRenderer>();
        title.Wake();
        // A frame with the first text comes before the change, so the shadow and the line have to
        // follow an update and not just their first layout.
        game.Step();

        label.UpdateText("A longer line");
        game.Step(2);

        var shadow = title.Transform.FindChild("Shadow")!;
        // The offset given for "xx" must not apply, as that is not the language in use; the
        // general shadow offset does.
        Assert.Equal(("A longer line", label.m_ShadowOffset), (shadow.Require<TextMesh>().Text, shadow.LocalPosition));
        // The second point of the line lies at the right edge of the new text, 5 below its lower
        // edge.
        Assert.Equal(new(text.Bounds.Max.X, text.Bounds.Min.Y - 5), line.Points[1].XY);
    }
}
