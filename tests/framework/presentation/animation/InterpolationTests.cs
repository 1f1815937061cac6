/*
 * Checks the easing curves and the tweens that move objects and cameras. The tween tests start one
 * of a second's length, run the headless clock part of the way and compare with the value worked
 * out by hand. Completion is watched through the callback given to the tween.
 */
using Kelzo.Animations.Interpolation;
using Kelzo.Pausing;
using static Kelzo.Animations.Interpolation.InterpolationAnimation;
using static Kelzo.Animations.Interpolation.InterpolationEaseInOutType;

namespace Kelzo.Tests;

public sealed class InterpolationTests
{
    /// <summary>
    /// With 0.5, Expo gives 0.5² and Cubique 0.5³, while QuadEaseOut gives 1 - 0.5². Values outside
    /// 0 to 1 stop at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(Quad, 0.5f, 0.5f)]
    [InlineData(Expo, 0.5f, 0.25f)]
    [InlineData(Cubique, 0.5f, 0.125f)]
    [InlineData(QuadEaseOut, 0.5f, 0.75f)]
    [InlineData(QuadEaseOut, 3, 1)]
    [InlineData(Expo, -3, 0)]
    public void Ratios_are_eased_and_clamped(InterpolationEaseInOutType ease, float value, float expected) =>
        Assert.Equal(expected, GetInterpolationRatio(0, 1, value, ease), 1e-6);

    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 100)]
    public void A_tween_turns_the_short_way_obeys_the_pause_if_it_may_and_completes_once(bool canPause, float xInPause)
    {
        using var host = new HeadlessHost();
        var panel = SceneObject.Create("Panel");
        panel.Transform.LocalAngle = 350;
        List<float> completedAt = [];
        void Completed(SceneObject moved) => completedAt.Add(moved.Transform.LocalPosition.X);
        InterpolateObject(panel, new(100, 0, 0), new(0, 0, 30), Vector3.One, 1, Linear, Completed, canPause)
            .StartAnimation();

        host.Run(0.5f);
        // From 350 to 30 the short way is 40 degrees up through 360, so halfway is 370, or 10. The
        // long way would show 190.
        Assert.Equal(10, panel.Transform.LocalAngle, 0.01);
        PauseManager.Instance.Pause();
        host.Run(2);
        // The pause lasts longer than the half second left: a tween that obeys it waits at 50, the
        // other one finishes at 100.
        Assert.Equal(xInPause, panel.Transform.LocalPosition.X, 0.01);
        PauseManager.Instance.Resume();
        host.Run(2);

        Assert.Equal([100], completedAt);
        Assert.Empty(panel.Transform.Children);
    }

    [Fact]
    public void A_camera_tween_stopped_quietly_stays_where_it_is()
    {
        using var host = new HeadlessHost();
        var camera = SceneObject.Create("Camera").Add(new Camera { Size = 100 });
        // The callback fails the test, so neither the quiet stop nor the second stop, on a tween
        // already stopped, may call it.
        var tween = InterpolateCamera(camera, default, default, 300, 1, Linear, _ => Assert.Fail("Completed."));
        tween.StartAnimation();
        host.Run(0.5f);
        tween.StopAnimation(callCompleteDelegate: false);
        host.Run(1);
        tween.StopAnimation();

        Assert.Equal(200, camera.Size, 0.01);
    }
}
