/*
 * Assembles the storm cloud from cut-out parts and lets a film pose him. The constructor builds
 * the parts and the rain, starts a repeating float and strikes the opening pose. The other methods
 * set absolute values, so calling them frame after frame doesn't add up. Face changes the mouth's
 * sprite and Speak its scale, so the two can overlap.
 */
namespace Tumblix.Record;

/// <summary>The storm cloud as an actor, who floats and pulls faces.</summary>
internal sealed class Vexmor
{
    private const string Art = "Flimps";
    private const float Size = 1.9f;

    private readonly CutOut _body;
    private readonly SceneObject _eyes;
    private readonly SceneObject _mouth;
    private readonly SceneObject _bolt;
    private readonly SceneObject _cheered;
    private readonly SceneObject[] _brows;
    private readonly SceneObject[] _arms;

    public Vexmor(SceneObject set)
    {
        Actor = set.Child(nameof(Vexmor), z: 1).Scaled(Size);
        _body = CutOut.On(Actor, Art, nameof(Vexmor)).Part("Body");
        // Unseen until CheerUp raises its opacity.
        _cheered = _body.Part("BodyCheered").SceneObject.Tinted(Color.Clear);
        _bolt = _body.Behind("Bolt", 4, -58).SceneObject;
        // The second arm is the same picture mirrored by a scale of -1 in X, a sign that later
        // scaling has to keep.
        _arms = [_body.Behind("Arm", 78, -16).SceneObject, _body.Behind("Arm", -76, -16).SceneObject.Scaled(-1, 1)];
        _eyes = _body.Part("Eyes", 0, 4).SceneObject;
        _brows = [_body.Part("Brow", -20, 24).SceneObject, _body.Part("Brow", 20, 24).SceneObject];
        _mouth = _body.Part("Mouth", 0, -26, sprite: "MouthSulk").SceneObject;
        Rain = Actor
            .Child("Rain", 0, -45, 0.9f)
            .Stream(_body.Sprite("Raindrop"), rate: 16)
            .FromBox(130, 0)
            .Flying((130, 170), direction: -90, spread: 0)
            .Living(0.5)
            .Sized(22)
            .Fading()
            .OnCue();
        Actor.Repeating(
            new AnimationClip("Float", 1.6f).Bob(AnimationKit.Root, 5).Breathe("Body").Sway("Bolt", 8, cycles: 2)
        );
        Face("Eyes", "MouthSulk", frown: 20);
        RaiseArms(-35);
    }

    public SceneObject Actor { get; }
    public ParticleEmitter Rain { get; }

    /// <param name="frown">Degrees; below 0 he looks wistful.</param>
    public void Face(string eyes, string mouth, float frown)
    {
        _eyes.Require<SpriteRenderer>().Sprite = _body.Sprite(eyes);
        _mouth.Require<SpriteRenderer>().Sprite = _body.Sprite(mouth);
        // A frown above 0 sets the brows low, at 22; at 0 or below they stand at 32.
        var height = frown > 0 ? 22 : 32;
        _brows[0].At(-20, height).Turned(-frown);
        _brows[1].At(20, height).Turned(frown);
    }

    /// <summary>Opens and shuts his mouth over a line of so many syllables.</summary>
    public void Speak(float share, int syllables) =>
        _mouth.Scaled(1, 1 - 0.55f * MathF.Abs(MathF.Sin(share * syllables * MathF.PI)));

    public void RaiseArms(float degrees)
    {
        _arms[0].Turned(degrees);
        // Turned the opposite way, so that the mirrored arm matches the first.
        _arms[1].Turned(-degrees);
    }

    /// <summary>
    /// Multiplies the fixed size and not the present scale: 1.2 gives 2.28 however often it is
    /// called.
    /// </summary>
    public void Swell(float factor) => Actor.Scaled(Size * factor);

    /// <summary>From a storm, at 0, to a small white cloud.</summary>
    public void CheerUp(float share)
    {
        _cheered.Tinted(Color.White.WithAlpha(share));
        _bolt.Scaled(1 - share);
        _arms[0].Scaled(1 - share);
        // Shrinks to nothing while staying mirrored: (-1, 1) at share 0, (-0.75, 0.75) at 0.25.
        _arms[1].Scaled(share - 1, 1 - share);
    }
}
