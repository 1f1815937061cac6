/*
 * Runs the effects of the run's screen on their own: the fading overlay, steered particles, the
 * pulse and the world-space mask. Components that read their fields on waking are put on a
 * sleeping object, set up, and only then woken. After that the tests move time on with Run or Step
 * and compare callbacks, scales or shader values.
 */
using Kelzo.Pausing;
using Tumblix.Scenes;

namespace Tumblix.Tests;

public sealed class EffectTests
{
    [Fact]
    public void The_fade_shows_only_when_opaque_and_a_clear_one_fades_out_at_once()
    {
        using var game = HeadlessGame.Boot();
        var (overlay, completions) = (FadingOverlay.Instance, 0);
        // The overlay is already clear, so the callback comes inside the call, before a frame has
        // run.
        overlay.FadeOut(() => completions++);
        Assert.Equal(1, completions);

        overlay.FadeIn(() => completions++);
        // IsShowing is still false after 0.4 seconds and true after 0.6, so a fade that is under
        // way does not count as showing.
        game.Run(0.4f);
        Assert.False(overlay.IsShowing);
        game.Run(0.2f);
        Assert.True(overlay.IsShowing);
        Assert.Equal(Color.White, game.Capture().GetPixel(20, 20));

        overlay.FadeOut(() => completions++);
        game.Run(0.6f);
        Assert.Equal(3, completions);
        Assert.False(overlay.m_Quad.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public void Steered_particles_report_their_arrival_and_then_their_end_however_long_a_frame_is(float speed)
    {
        using var game = HeadlessGame.Boot();
        var root = SceneObject.Asleep("Flock");
        var emitter = root.Burst(ParticleShape.Star, 0).InWorld().Living(1).Flying(300);
        var steering = root.Add(new SteeredParticles { m_MeterRadius = 20, m_TargetRadius = 30 });
        root.Wake();
        var (events, reached) = (new List<string>(), 0);
        steering.m_OnSingleParticleAbsorbed = _ => events.Add("one");
        steering.m_OnSingleParticleTargetReached = _ => reached++;

        steering.Initialize(new(500, 200, 0), true, _ => events.Add("first"), _ => events.Add("all"));
        emitter.Emit(5);
        game.Step();
        // At 200, a frame of 5 milliseconds already covers a whole second of the particles' time.
        // They end before they get to the target, so reached stays 0, yet all five must still be
        // reported as absorbed.
        emitter.SimulationSpeed = speed;
        game.Run(2);

        Assert.Equal(["first", "all"], events.Where(name => name != "one"));
        Assert.Equal(5, events.Count(name => name == "one"));
        Assert.Equal(speed == 1 ? 5 : 0, reached);
        Assert.False(root.IsActive);
    }

    [Fact]
    public void A_pulse_swells_from_an_absolute_size_and_gives_the_object_its_own_back()
    {
        using var game = new HeadlessHost();
        var button = SceneObject.Create("Button").Scaled(2);
        var (pulse, done) = (button.Add<ObjectPulse>(), 0);
        pulse.InitPulse(button, numPulses: 2);
        pulse.PlayPulse(() => done++);

        game.Run(0.25f);
        PauseManager.Instance.Pause();
        game.Run(5);
        // The size is absolute: the button started at scale 2 and stands near 1.15, not 2.3. The
        // five seconds spent paused did not move the pulse on.
        Assert.Equal(1.15f, button.Transform.LocalScale.X, 0.01f);

        PauseManager.Instance.Resume();
        game.Run(0.9f);
        Assert.Equal((1, 2f), (done, button.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void A_mask_follows_its_anchor_and_turns_the_other_way_on_a_mirrored_object(float scaleX, float turn)
    {
        using var game = new HeadlessHost();
        var anchor = SceneObject.Create("Anchor").At(30, 40).Turned(90).Transform;
        var picture = SceneObject.Asleep("Picture").Scaled(scaleX, 2).Sheet(10, 10, new Material(Shaders.WorldMask));
        picture.With(new WorldSpaceMask { MaskAnchor = anchor, m_MaskTexture = new(8, 4) }).Wake();
        game.Step();

        var material = picture.Require<Renderer>().SharedMaterial!;
        Assert.Equal(new(30, 40, 0, 0), material.GetVector("_MaskCenter"));
        // The size is the texture's times the object's scale: 8 by 4 at scale (-1, 2) gives (-8,
        // 8), so mirroring shows as a negative width.
        Assert.Equal(new(8 * scaleX, 8, 0, 0), material.GetVector("_MaskSize"));
        // The anchor is turned by 90 degrees, which takes the X axis to Y = 1. On the mirrored
        // picture the turn is reversed and Y is -1.
        Assert.Equal(turn, Vector3.Transform(Vector3.UnitX, material.GetMatrix("_MaskRotationMatrix")).Y, 0.001f);
    }
}
