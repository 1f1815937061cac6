using Kelzo.Animations;

namespace Tumblix.Scenes;

/// <summary>
/// A flimp as a cut-out rig, standing on its object's origin and facing right, about 100 wide and 160 high with its top piece:
/// <c>root.Child("Tamsel", 200, -100).Flimp(eCharacter.TAMSEL).Idling("Idle")</c>. Its clips are those of <see cref="FlimpClips"/>.
/// </summary>
internal static class FlimpPuppet
{
    public const string AtlasName = "Flimps";

    private const float BellyHeight = 60;

    private static readonly IReadOnlyDictionary<eCharacter, Build> Builds = new Dictionary<eCharacter, Build>()
    {
        [eCharacter.ORVELLA] = new(HalfWidth: 46, Face: new(11, 60), Top: new(0, 102), TopHeight: 62),
        [eCharacter.TAMSEL] = new(HalfWidth: 49, Face: new(12, 57), Top: new(0, 93), TopHeight: 70),
        [eCharacter.WISPRA] = new(HalfWidth: 41, Face: new(9, 60), Top: new(0, 101), TopHeight: 70),
        [eCharacter.BRENLO] = new(HalfWidth: 50, Face: new(12, 53), Top: new(0, 76), TopHeight: 70),
        [eCharacter.CORVANE] = new(HalfWidth: 50, Face: new(12, 57), Top: new(0, 98), TopHeight: 76),
        [eCharacter.TALVIK] = new(HalfWidth: 46, Face: new(14, 63), Top: new(6, 98), TopHeight: 40),
    }.AsReadOnly();

    extension(SceneObject target)
    {
        /// <summary>A flimp in one form, with every clip under its plain name and any of your own. Nothing plays until told to.</summary>
        public KelzoAnimator Flimp(eCharacter character, bool super = false, params AnimationClip[] ownClips)
        {
            var clips = new FlimpClips(character, target.FlimpRig(character, super));
            return target.Animated([.. clips.Moves(), .. clips.PowerMoves(), .. clips.Gestures(), .. ownClips]);
        }

        /// <summary>
        /// The rig alone. "Root" turns and squashes about the feet and "Middle" about the belly; under them are Foot,
        /// FarFoot and Body, which carries Eyes, Mouth, Arm, FarArm, Top, Glow and Tail (wings or a scarf, or nothing).
        /// </summary>
        /// <param name="material">Shared by all parts, so that one write tints, greys or fades the whole flimp.</param>
        public CutOut FlimpRig(eCharacter character, bool super = false, Material? material = null)
        {
            var build = Builds[character];
            var form = super ? "Super" : "";
            var rig = CutOut.On(target, AtlasName, character.AssetName, material);
            var frame = rig.Joint("Middle", 0, BellyHeight).Joint("Frame", 0, -BellyHeight);

            frame.Part("FarFoot", -20, 14, sprite: "Foot");
            var body = frame.Part("Body", 0, 12);
            body.Behind("FarArm", build.HalfWidth - 4, 45, angle: 50, sprite: "Arm");
            body.Part("Eyes", build.Face.X, build.Face.Y);
            body.Part("Mouth", build.Face.X + 2, build.Face.Y - 21, sprite: "MouthSmile");

            var top =
                character == eCharacter.BRENLO
                    ? body.Part("Top", build.Top.X, build.Top.Y, sprite: "Top" + form)
                    : body.Behind("Top", build.Top.X, build.Top.Y, sprite: "Top" + form);
            top.Joint("CrestFXNull", 0, build.TopHeight - 20).Joint("CrestFXNull_child");

            if (TailOf(character) is { } tail)
                body.Behind("Tail", 5 - build.HalfWidth, character == eCharacter.WISPRA ? 52 : 23, sprite: tail + form);
            else
                body.Joint("Tail");

            body.Part("Arm", 11 - build.HalfWidth, 44, angle: -30);
            frame.Part("Foot", 14, 14);
            body.Behind("Glow").SceneObject.Tinted(GlowOf(character)).SetActive(super);
            return rig;
        }

        /// <summary>Brenlo's friend the ladybird, about her middle. <see cref="FlimpClips.Flying"/> makes her fly.</summary>
        public SceneObject Ladybird(Material? material = null)
        {
            var body = CutOut.On(target, AtlasName, "Vantrel", material).Part("Beetle", sprite: "Body");
            foreach (var x in new[] { -20, -2, 16 })
                body.Behind("Leg", x, -24, angle: -20);
            body.Behind("FarWing", 22, 20, angle: -40, sprite: "Wing");
            body.Part("Wing", 18, 16, angle: -5);
            body.Part("Shell", 26, 12, angle: -22);
            body.Part("Head", 30, 0);
            return target;
        }
    }

    public static Color GlowOf(eCharacter character) =>
        Color.Lerp(GameConstants.FLIMP_TO_COLOR_CONVERSION[character], Color.White, 0.55f);

    /// <summary>The name of the picture that streams out behind this flimp.</summary>
    public static string? TailOf(eCharacter character) =>
        character switch
        {
            eCharacter.WISPRA => "Wing",
            eCharacter.TALVIK => "Scarf",
            _ => null,
        };

    private sealed record Build(float HalfWidth, Vector2 Face, Vector2 Top, float TopHeight);
}
