/*
 * Tests two building kits on a headless host: sprites stacked from cut-out parts with an idle
 * clip, and particle bursts. The owner starts asleep, so parts, clips and particles are set up in
 * full before Wake. Time is then advanced by hand and the result read from the renderers or from
 * drawn pixels.
 */
using Tumblix.Scenes;

namespace Tumblix.Game.Tests;

public sealed class AnimationKitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _owner = SceneObject.Asleep("Owner");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_cut_out_stacks_its_parts_and_its_clips_swap_and_fade_their_sprites()
    {
        var rig = CutOut.On(_owner, "Flimps", prefix: "Tamsel");
        var body = rig.Part("Body");
        var eyes = body.Part("Eyes").SceneObject.Require<SpriteRenderer>();
        body.Behind("Top");
        rig.Part("Foot");
        _owner
            .Animated(new AnimationClip("Idle", 1).Swap("Eyes", rig.Sprite("EyesBlink"), 0.4, 0.6).FadeOut())
            .Idling("Idle");
        _owner.Wake();

        var farToNear = _owner.GetAllBelow<Renderer>().OrderByDescending(part => part.Transform.Position.Z);
        Assert.Equal(["Top", "Body", "Eyes", "Foot"], farToNear.Select(part => part.SceneObject.Name));
        // The one-second clip is half way through its second round: inside the 0.4 to 0.6 swap,
        // and half faded. Another quarter second reaches 0.75, past the swap.
        _host.Run(1.5f);
        Assert.Equal(("EyesBlink", 0.5f), (eyes.Sprite!.Name, MathF.Round(eyes.Alpha, 2)));
        _host.Run(0.25f);
        Assert.Equal("TamselEyes", eyes.Sprite.Name);
        Assert.Empty(_host.Warnings);
    }

    [Fact]
    public void Particles_of_every_shape_are_drawn_where_they_were_left_until_they_die()
    {
        using var display = new Display();
        SceneObject.Create("Camera").Camera(background: Color.Black);
        var burst = _owner.Burst(ParticleShape.Dot, 1).Sized(100).Colored(Color.Red).InWorld();
        burst.MixedWith(Enum.GetValues<ParticleShape>());
        var renderer = _owner.Require<ParticleRenderer>();
        renderer.Sprites = renderer.Sprites[..1];
        _owner.Wake();

        byte RedInTheMiddle()
        {
            display.Draw(160, 90);
            return display.ReadPixels().GetPixel(80, 45).R;
        }

        burst.Play();
        _host.Step();
        // Moving the owner after the particle was emitted shows that an in-world particle stays at
        // the place where it was born.
        _owner.At(5000, 0, DrawingKit.CameraZ);
        Assert.Equal(255, RedInTheMiddle());

        _host.Run(1.1f);
        Assert.Equal(0, RedInTheMiddle());
        // With no particle left, the bounds shrink to zero size at the owner's position.
        Assert.Equal(new(_owner.Transform.Position, Vector3.Zero), renderer.Bounds);
    }
}
