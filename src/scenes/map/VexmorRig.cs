/*
 * Builds Vexmor from cut-out sprites and gives him his clips, in four guises that share the same
 * parts. On opens the rig on a scene object, Body hangs a mirrored pair of arms on it and Face
 * adds eyes, brows and mouth. The clips find their parts by name, so "LeftArm", "RightBrow" or
 * "Bolt" must be spelt alike where a part is made and where a clip moves it. Flying returns a
 * wrapper around its animator, while the other three just set one clip repeating.
 */
using static VexmorWrapper;

namespace Tumblix.Scenes;

/// <summary>Vexmor as a cut-out rig about his middle, 200 wide without his arms.</summary>
internal static class VexmorRig
{
    private const string Root = AnimationKit.Root;

    /// <summary>With the clips of his fly-by, and those in which he points down to his right.</summary>
    public static VexmorWrapper Flying(SceneObject target, float scale)
    {
        var rig = On(target);
        // The scale goes on the rig and not on target. The glow is a child of target, so its size
        // is multiplied by scale separately: at 0.5 it is 180 by 160.
        target.Rig().Scaled(scale);
        var body = Body(rig, form: "");

        // Slate on slate: without a light behind him he is lost against his storm.
        target.Child("Glow", z: 0.5f).Sprite("Particles").Sized(360 * scale, 320 * scale).Tinted(Color.Hex(0xd9c8ff));
        body.Behind("Bolt", 0, -56);
        Face(body);

        // The clip names are constants taken from VexmorWrapper. The pointing clips are not built
        // with Flapping, because that would also drive "RightArm". The first of them ends at -12
        // and the loop holds -12, so the arm does not jump between them.
        var animator = target.Animated(
            Flapping(FLAP_CYCLE_IN_ANIMATION, 0.5f).Turn(Root, 6, 6),
            Flapping(FLAP_CYCLE_OUT_ANIMATION, 0.35f).Turn(Root, -10, -10).Swap("Mouth", rig.Sprite("MouthGrin")),
            Flapping(HAPPY_ANIMATION, 1.3f, beats: 4)
                .Squash(Root, 1, 0.88, 1.1, 0.88, 1.1, 0.88, 1.1, 1)
                .Swap("Eyes", rig.Sprite("EyesHappy"))
                .Swap("Mouth", rig.Sprite("MouthGrin")),
            Flapping(WOOPS_ANIMATION, 0.9f)
                .Wiggle()
                .Scale("Bolt", 1, 1.9, 1.2, 1)
                .Turn("LeftBrow", 0, 30, 30, 0)
                .Turn("RightBrow", 0, -30, -30, 0)
                .Swap("Eyes", rig.Sprite("EyesWide"))
                .Swap("Mouth", rig.Sprite("MouthOh")),
            Pointing(POINTING_IN_ANIMATION, 0.4f).Turn("RightArm", 0, 40, -12).Jiggle(amount: 0.1f),
            Pointing(POINTING_LOOP_ANIMATION, 0.8f)
                .Turn("RightArm", -12, -12)
                .MoveX("RightArm", 0, 12, 0)
                .MoveY("RightArm", 0, -7, 0)
                .Bob(Root, 6)
        );
        return target.Add(new VexmorWrapper { m_Animator = animator });

        AnimationClip Pointing(string name, float seconds) =>
            new AnimationClip(name, seconds)
                .Swap("RightArm", rig.Sprite("ArmPointing"))
                .Swap("Mouth", rig.Sprite("MouthGrin"));
    }

    /// <summary>Pleased with what he has done.</summary>
    public static void Gloating(SceneObject target)
    {
        var body = Body(On(target), form: "");
        body.Behind("Bolt", 0, -56);
        Face(body, "MouthGrin");
        target.Repeating(Flapping("Gloat", 0.8f));
    }

    /// <summary>At the story's end.</summary>
    public static void Cheered(SceneObject target)
    {
        // The form is appended to the sprite names, giving "BodyCheered" and "ArmCheered". This
        // guise has no bolt and no brows, which Flapping can do without, as it moves only the arms
        // and the root.
        var body = Body(On(target), form: "Cheered");
        body.Part("Eyes", 0, 6, sprite: "EyesHappy");
        body.Part("Mouth", 0, -24, sprite: "MouthGrin");
        target.Repeating(Flapping("Float", 2.4f, beats: 2));
    }

    /// <summary>Only his face, which looks about and blinks.</summary>
    public static void Peeping(SceneObject target)
    {
        var rig = On(target);
        Face(rig);
        target.Repeating(new AnimationClip("Peep", 5).Drift(Root, 8).Swap("Eyes", rig.Sprite("EyesBlink"), 0.9, 0.94));
    }

    private static CutOut On(SceneObject target) => CutOut.On(target, FlimpPuppet.AtlasName, "Vexmor");

    private static CutOut Body(CutOut rig, string form)
    {
        var body = rig.Part("Body", sprite: "Body" + form);
        body.Behind("RightArm", 80, -14, angle: -20, sprite: "Arm" + form);
        // The joint is flipped in x, so the left arm takes the same offset and angle as the right
        // and lands at -80. One flap of 30 therefore swings the two arms as mirror images.
        var mirror = body.Joint("Mirror");
        mirror.SceneObject.Scaled(-1, 1);
        mirror.Behind("LeftArm", 80, -14, angle: -20, sprite: "Arm" + form);
        return body;
    }

    private static void Face(CutOut head, string mouth = "MouthSulk")
    {
        head.Part("Eyes", 0, 6);
        head.Part("LeftBrow", -20, 23, -18, "Brow");
        head.Part("RightBrow", 20, 23, 18, "Brow");
        head.Part("Mouth", 0, -26, sprite: mouth);
    }

    /// <summary>
    /// The same beat count goes to both arms and the bob, which keeps them in step: 4 beats in 1.3
    /// seconds make about 0.33 seconds a beat.
    /// </summary>
    private static AnimationClip Flapping(string name, float seconds, int beats = 1) =>
        new AnimationClip(name, seconds).Flap("LeftArm", 30, beats).Flap("RightArm", 30, beats).Bob(Root, 8, beats);
}
