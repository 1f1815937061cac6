/*
 * Checks how CameraManager sizes and letterboxes its cameras for a given screen, and how it
 * registers them by name. The sizing tests open a SpriteStage with an odd screen, trigger one
 * recalculation and read the result from the shared CameraManager.Instance, so the stage has to
 * exist first. The last test boots the headless game instead, because it is about the start-up
 * wiring.
 */
using Kelzo.Cameras;
using Kelzo.TouchInput;

namespace Kelzo.Tests;

public sealed class CameraManagerTests
{
    /// <summary>
    /// The shown area stays between 4:3 and the 2:1 set below. A 2400x1080 screen is wider than
    /// 2:1, so 2160 of its 2400 columns are used, which is 0.9; 768x1024 is narrower than 4:3, so
    /// 576 of its 1024 rows are used, which is 0.5625.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, CameraDimension.Width, 288, 1, 1)]
    [InlineData(2400, 1080, CameraDimension.Width, 384, 0.9f, 1)]
    [InlineData(768, 1024, CameraDimension.Width, 288, 1, 0.5625f)]
    [InlineData(768, 1024, CameraDimension.Height, 288, 1, 0.5625f)]
    [InlineData(1920, 1080, CameraDimension.Height, 384, 1, 1)]
    public void Cameras_fit_the_screen_within_the_limits_and_get_bars_beyond_them(
        int width,
        int height,
        CameraDimension fitTo,
        float size,
        float shownWidth,
        float shownHeight
    )
    {
        using var stage = new SpriteStage(new("odd", width, height, 132));
        var limits = BuiltIn.Require<CameraAspect>(CameraAspect.Path);
        (limits._screenSizeWidest, limits._fitTo, limits._changeOrthographicSize) = (new(2, 1), fitTo, true);

        CameraManager.Instance.RecalculateAspect();

        var camera = CameraManager.Instance.GUICamera;
        Assert.Equal(size, camera.Size, 0.01);
        Assert.Equal(0, Vector2.Distance(new(shownWidth, shownHeight), camera.Viewport.Size), 0.001);
        Assert.Equal(0, Vector2.Distance(new(0.5f), camera.Viewport.Center), 0.001);
        Assert.Equal(camera.PixelRect.Width / camera.PixelRect.Height, camera.Aspect, 0.001);
    }

    /// <summary>
    /// MAP drops to 320 at 1366x768 but keeps 384 at 1024x768; RUN is not in _sceneKeys and keeps
    /// 384 on the wide screen too.
    /// </summary>
    [Theory]
    [InlineData(1024, "MAP", 384)]
    [InlineData(1366, "MAP", 320)]
    [InlineData(1366, "RUN", 384)]
    public void Listed_views_get_their_own_size_on_wide_screens(int width, string view, float size)
    {
        using var stage = new SpriteStage(new("odd", width, 768, 132));

        new SceneCameraSetup { _sceneKeys = ["MAP"] }.RefreshCamerasForScene(view);

        Assert.Equal((size, size), (CameraManager.Instance.MainCamera.Size, CameraManager.Instance.GUICamera.Size));
    }

    [Fact]
    public void The_real_start_up_brings_both_cameras_to_the_touch_manager_and_their_names_cannot_be_taken()
    {
        using var game = HeadlessGame.Boot();
        var cameras = CameraManager.Instance;

        // Offers a taken name with a different camera: one error is logged and the lookup must not
        // change.
        cameras.RegisterCamera("GUICamera", cameras.MainCamera);

        Assert.Contains("Camera with this name already exists!", Assert.Single(game.TakeErrors()));
        Assert.NotSame(cameras.MainCamera, cameras.GUICamera);
        Assert.True(TouchManager.Instance.HasCamera(cameras.MainCamera));
        Assert.True(TouchManager.Instance.HasCamera(cameras.GUICamera));
    }
}
