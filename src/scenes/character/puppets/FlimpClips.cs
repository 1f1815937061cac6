/*
 * Builds a flimp's clips in code, as chains of tracks on named parts of its cut-out rig. Clip
 * starts each one with its name, face and tail beat, and the method that called it adds the
 * movement; Moves and PowerMoves gather the results into arrays for the animator. The rig must
 * exist first, since it supplies the pictures, and the part names must match those that
 * FlimpPuppet gives its joints. Angles and offsets count from the rest pose, and key times are
 * fractions of the clip's length, not seconds.
 */
using static Tumblix.Scenes.AnimationKit;

namespace Tumblix.Scenes;

/// <summary>The flimps' clips. All six share the movements; each call makes new clips, with this flimp's pictures.</summary>
/// <param name="suffix">Added to each name, for an animator that holds both forms.</param>
internal sealed partial class FlimpClips(eCharacter character, CutOut rig, string suffix = "")
{
    /// <summary>Beats a ladybird's wings throughout the clip.</summary>
    public static AnimationClip Flying(AnimationClip clip, int beats) =>
        clip.Flap("Wing", 22, beats).Flap("FarWing", -22, beats).Sway("Shell", 4, beats);

    /// <summary>
    /// The three runs differ only in name, lean and eyes. A flimp faces right and positive angles
    /// turn counter-clockwise, so -24 leans forward into a climb and 12 leans back on the way down.
    /// </summary>
    public AnimationClip[] Moves() =>
        [
            Idle(),
            Run("Run", lean: -9),
            Run("RunUp", lean: -24),
            Run("RunDown", lean: 12, eyes: "EyesWide"),
            Jump(),
            DoubleJump(),
            JumpApex(),
            JumpFall(),
            JumpLand(),
            Slide(),
            Mud(),
            Spring(),
            Hit(),
            AirHit(),
            FallDeath(),
        ];

    /// <summary>
    /// Flimp adds these for all characters, not just for the one whose power uses them.
    /// </summary>
    public AnimationClip[] PowerMoves() => [Hover(), HoverSlide(), Fly(), BackFlip(), StarJump(), Twirl()];

    /// <summary>
    /// The blink replaces the open eyes that Clip has set, from 0.86 to 0.91 of the clip: about
    /// 0.13 of its 2.6 seconds.
    /// </summary>
    private AnimationClip Idle() =>
        Clip("Idle", 2.6f, tailBeats: 3)
            .Squash("Body", 1, 1.04, 1, 1.04, 1)
            .Sway("Top", 5, 2, lag: 0.2f)
            .Sway("Arm", 6, 2, lag: 0.1f)
            .Sway("FarArm", -6, 2, lag: 0.1f)
            .Swap("Eyes", rig.Sprite("EyesBlink"), 0.86, 0.91);

    // Two steps. Each foot swings forward through the air and pushes back along the ground.
    private AnimationClip Run(string name, float lean, string eyes = "Eyes") =>
        Clip(name, 0.36f, eyes, tailBeats: 2)
            .Foot(-14, 0, 0)
            .FarFoot(14, 0, 0)
            .Drift("Foot", 28)
            .Drift("FarFoot", -28)
            .MoveY("Foot", (0, 17), (0.22, 11), (0.38, 0), (0.6, 0), (0.8, 19), (1, 17))
            .MoveY("FarFoot", (0, 0), (0.1, 0), (0.3, 19), (0.5, 17), (0.72, 11), (0.88, 0), (1, 0))
            .Turn("Foot", (0, -10), (0.25, 35), (0.45, 0), (0.6, -10), (0.8, -60), (1, -10))
            .Turn("FarFoot", (0, 0), (0.1, -10), (0.3, -60), (0.5, -10), (0.75, 35), (0.95, 0), (1, 0))
            .MoveY("Body", 1, 10, 1, 10, 1)
            .Squash("Body", 0.94, 1.05, 0.94, 1.05, 0.94)
            .Turn("Body", lean)
            .Turn("Arm", 20)
            .Sway("Arm", -55)
            .Sway("FarArm", 40)
            .Turn("Top", 8)
            .Sway("Top", 7, 2, lag: 0.35f);

    /// <summary>
    /// The last pose is the first one of JumpApex: arms at -105 and 85, feet turned by -25 and -65
    /// and raised by 4 and -3. Change the two together, or the limbs jump at the join.
    /// </summary>
    private AnimationClip Jump() =>
        Clip("Jump", 0.3f, mouth: "MouthOpen", tailBeats: 2)
            .Squash(Root, (0, 1.1), (0.25, 1.26), (1, 1.06))
            .Turn("Body", -8, -3)
            .Turn("Arm", (0, -30), (0.4, -115), (1, -105))
            .Turn("FarArm", (0, 30), (0.4, 95), (1, 85))
            .Foot(2, 4, -25)
            .FarFoot(-2, -3, -65)
            .Turn("Top", 6, 16, 6)
            .Squash("Top", 0.75, 0.85, 1);

    /// <summary>
    /// -360 is one full clockwise turn, a forward somersault for a flimp that faces right. It goes
    /// round the belly, since Middle has its joint there, and ends upright.
    /// </summary>
    private AnimationClip DoubleJump() =>
        Clip("DoubleJump", 0.34f, "EyesHappy", "MouthOpen", tailBeats: 2)
            .Turn("Middle", (0, 0), (1, -360, Ease.OutSine))
            .Squash("Middle", 1.15, 0.9, 0.92, 1.05)
            .Foot(6, 10, 35)
            .FarFoot(10, 8, 25)
            .Arms(50, -10)
            .Turn("Top", 5, 25, 5);

    /// <summary>
    /// Carries the limbs from the end of Jump to the pose that JumpFall holds: arms at -90 and 70,
    /// feet turned by 22 and -12, top at 1.12.
    /// </summary>
    private AnimationClip JumpApex() =>
        Clip("JumpApex", 0.18f, mouth: "MouthOpen")
            .Squash("Middle", 1.04, 0.9, 1)
            .Turn("Arm", -105, -70, -90)
            .Turn("FarArm", 85, 50, 70)
            .MoveY("Foot", 4, 12, 2)
            .Turn("Foot", -25, 10, 22)
            .MoveY("FarFoot", -3, 9, 0)
            .Turn("FarFoot", -65, -25, -12)
            .Squash("Top", 1, 1.2, 1.12);

    /// <summary>
    /// The held arms and feet are also where StarJump ends, so either clip can lead into this one.
    /// The opposite signs of the two bobs keep the feet from moving together.
    /// </summary>
    private AnimationClip JumpFall() =>
        Clip("JumpFall", 0.3f, tailBeats: 2)
            .Squash("Middle", 1.06)
            .Turn("Body", 4)
            .Arms(-90, 70)
            .Sway("Arm", 22)
            .Sway("FarArm", -22)
            .Foot(6, 0, 22)
            .FarFoot(0, -1, -12)
            .Bob("Foot", 3)
            .Bob("FarFoot", -3)
            .Squash("Top", 1.12)
            .Sway("Top", 5)
            .Turn("Tail", -25);

    // Running waits for this one, so it is short.
    private AnimationClip JumpLand() =>
        Clip("JumpLand", 0.1f, "EyesHappy")
            .Squash(Root, (0, 0.85), (0.4, 0.7), (1, 0.92))
            .Arms(-45, 30)
            .Turn("Top", -4, -14, 0)
            .Squash("Top", 0.9, 0.7, 0.95);

    /// <summary>
    /// Body is lowered and tipped back, while the feet hang from the frame and not from the body,
    /// so they need their own offsets to reach out in front.
    /// </summary>
    private AnimationClip Slide() =>
        Clip("Slide", 0.3f, "EyesHappy", "MouthOpen", tailBeats: 3)
            .Turn("Body", 20)
            .MoveY("Body", -9)
            .MoveX("Body", -2)
            .Squash("Body", 0.93, 0.96, 0.93)
            .Foot(19, 3, 62)
            .FarFoot(40, 0, 50)
            .Arms(-125, 80)
            .Sway("Arm", 12)
            .Sway("FarArm", 12, lag: 0.3f)
            .Turn("Top", 14)
            .Sway("Top", 5, 2);

    /// <summary>
    /// The feet take turns: when one is at 22 the other is at -3, and they swap half-way. The body
    /// is at its lowest at both of those moments, and first and last values agree so that the clip
    /// can loop.
    /// </summary>
    private AnimationClip Mud() =>
        Clip("Mud", 0.8f, "EyesWince", "MouthWince")
            .MoveY("Body", -5, 0, -5, 0, -5)
            .Turn("Body", -8)
            .Sway("Body", 7)
            .Squash("Body", 0.9, 1, 0.9, 1, 0.9)
            .Drift("Foot", 16)
            .Drift("FarFoot", -16)
            .MoveY("Foot", 22, 0, -3, 0, 22)
            .MoveY("FarFoot", -3, 0, 22, 0, -3)
            .Arms(-60, 45)
            .Sway("Arm", 25)
            .Sway("FarArm", 25)
            .Sway("Top", 12, lag: 0.25f);

    /// <summary>
    /// The turn and the sway are on Middle, so the feet swing along with the body; on Body alone
    /// they would stay behind.
    /// </summary>
    private AnimationClip Spring() =>
        Clip("Spring", 0.5f, "EyesHappy", "MouthOpen", tailBeats: 3)
            .Squash("Middle", 1.2, 1.1, 1.2)
            .Turn("Middle", -12)
            .Sway("Middle", 6)
            .Arms(-125, 100)
            .Sway("Arm", 15, 2)
            .Sway("FarArm", -15, 2)
            .Foot(-4, -3, -55)
            .FarFoot(4, -4, -70)
            .Sway("Foot", 18, 2)
            .Sway("FarFoot", -18, 2)
            .Turn("Top", 10)
            .Sway("Top", 8, 2);

    /// <summary>
    /// The knock pushes Root back by 24 and tilts it by 20 about the feet, then returns both to 0,
    /// so the runner ends where it stood.
    /// </summary>
    private AnimationClip Hit() =>
        Clip("Hit", 0.3f, "EyesWince", "MouthWince")
            .Squash("Middle", (0, 1.25), (0.3, 0.82), (0.65, 1.08), (1, 1))
            .MoveX(Root, (0, 0), (0.35, -24), (1, 0))
            .Turn(Root, (0, 4), (0.35, 20), (1, 0))
            .MoveY("Foot", 4, 18, 0)
            .Turn("Foot", 20, 55, 0)
            .Turn("Arm", -50, -110, -20)
            .Turn("FarArm", 30, 80, 10)
            .Turn("Top", -30, 28, -12, 0);

    /// <summary>
    /// In the air the tilt goes round the belly instead of the feet, and stops at 8 degrees rather
    /// than returning to upright.
    /// </summary>
    private AnimationClip AirHit() =>
        Clip("AirHit", 0.35f, "EyesWince", "MouthWince")
            .Squash("Middle", 1.25, 0.85, 1.06, 1)
            .Turn("Middle", (0, 5), (0.4, 42), (1, 8))
            .MoveX(Root, (0, 0), (0.4, -22), (1, 0))
            .Foot(14, 8, 55)
            .FarFoot(14, 2, 35)
            .Arms(-100, 70)
            .Turn("Top", -30, 28, -12, 0);

    /// <summary>
    /// Both arms sway with the same sign and the feet with opposite ones, which makes the kicking
    /// look uncontrolled beside the flailing arms.
    /// </summary>
    private AnimationClip FallDeath() =>
        Clip("FallDeath", 0.24f, "EyesWide", "MouthOh", tailBeats: 2)
            .Squash("Middle", 1.12)
            .Turn("Middle", 8)
            .Sway("Middle", 5)
            .Arms(-110, 85)
            .Sway("Arm", 38)
            .Sway("FarArm", 38)
            .Bob("Foot", 7)
            .Bob("FarFoot", -7)
            .Sway("Foot", 35)
            .Sway("FarFoot", -35)
            .Squash("Top", 1.2)
            .Sway("Top", 10);

    // Talvik throws himself forward; Corvane dangles from his magnet.
    private AnimationClip Hover()
    {
        // Only what both poses share is set here; lean, limbs and squash come from the branch
        // below.
        var clip = Clip("Hover", 0.5f, tailBeats: 4).Sway("Foot", 12, 2).Sway("FarFoot", -12, 2).Sway("Top", 5, 2);
        // Anyone but Talvik takes the second branch, so a new character would dangle as Corvane
        // does.
        return character == eCharacter.TALVIK
            ? clip.Turn("Middle", -24)
                .Squash("Middle", 0.93, 0.97, 0.93)
                .Foot(-22, 2, -70)
                .FarFoot(-14, 6, -85)
                .Arms(-55, 55)
                .Turn("Tail", 20)
            : clip.Turn("Middle", -8)
                .Sway("Middle", 4)
                .Squash("Middle", 1.05)
                .Foot(-4, -2, -35)
                .FarFoot(0, -2, -50)
                .Arms(-50, 30);
    }

    /// <summary>
    /// Unlike Slide, this tips Middle and not Body, so feet and body lean back as one.
    /// </summary>
    private AnimationClip HoverSlide() =>
        Clip("HoverSlide", 0.3f, "EyesHappy", "MouthOpen", tailBeats: 3)
            .Turn("Middle", 14)
            .Sway("Middle", 3)
            .Foot(18, 4, 45)
            .FarFoot(26, 0, 35)
            .Arms(-110, 75)
            .Turn("Top", 14)
            .Sway("Top", 5, 2);

    private AnimationClip Fly() =>
        Clip("Fly", 0.6f, tailBeats: 5)
            .Flap("Tail", 16, 5)
            .Turn("Middle", -26)
            .Bob("Middle", 5)
            .Foot(-16, 0, -65)
            .FarFoot(-6, 2, -80)
            .Sway("Foot", 12, 2)
            .Sway("FarFoot", -12, 2)
            .Arms(-45, 70)
            .Turn("Top", 18)
            .Sway("Top", 7, 2, lag: 0.2f);

    /// <summary>
    /// The clip's name is JumpSwitch1, not that of the method, and it must be asked for by that
    /// name; the next two jumps follow the same pattern. A turn of 360 goes counter-clockwise, the
    /// reverse of DoubleJump.
    /// </summary>
    private AnimationClip BackFlip() =>
        Clip("JumpSwitch1", 0.5f, "EyesHappy", "MouthOpen")
            .Turn("Middle", (0, 0), (1, 360, Ease.InOutSine))
            .Squash("Middle", 1.1, 0.88, 1.05)
            .Foot(6, 10, 35)
            .FarFoot(10, 8, 25)
            .Arms(-100, 80)
            .Turn("Top", 0, -25, 0);

    /// <summary>
    /// It ends in the limb pose that JumpFall holds, with arms at -90 and 70 and feet turned by 22
    /// and -12, so falling can follow without a jerk.
    /// </summary>
    private AnimationClip StarJump() =>
        Clip("JumpSwitch2", 0.45f, "EyesHappy", "MouthOpen")
            .Scale("Middle", 0.9, 1.15, 1.1, 1)
            .MoveX("Foot", 0, 26, 24, 6)
            .MoveY("Foot", 0, 14, 12, 0)
            .Turn("Foot", 0, 50, 45, 22)
            .MoveX("FarFoot", 0, -24, -22, 0)
            .MoveY("FarFoot", 0, 14, 12, 0)
            .Turn("FarFoot", 0, -70, -65, -12)
            .Turn("Arm", 0, -110, -100, -90)
            .Turn("FarArm", 0, 85, 80, 70)
            .Jiggle("Top", 0.3f);

    /// <summary>
    /// A width of -1 is the mirror image, so going from 1 to -1 and back makes the flat picture
    /// seem to spin once and face right again at the end.
    /// </summary>
    private AnimationClip Twirl() =>
        Clip("JumpSwitch3", 0.45f, "EyesHappy")
            .ScaleX("Middle", 1, -1, 1)
            .Squash("Middle", 1, 1.15, 1)
            .Foot(-6, -2, -60)
            .FarFoot(8, -2, -60)
            .Arms(-130, 105);

    /// <summary>
    /// Both eyes and mouth are named even when they are the plain ones, so a wince from the clip
    /// before gives way to a smile. The tail beat needs no test, because FlimpRig makes an empty
    /// Tail joint for flimps without wings or scarf. tailBeats counts beats in the clip, not per
    /// second: 4 in the half second of Hover is 8 a second, while 3 in Idle take 2.6 seconds.
    /// </summary>
    private AnimationClip Clip(
        string name,
        float seconds,
        string eyes = "Eyes",
        string mouth = "MouthSmile",
        int tailBeats = 1
    ) =>
        new AnimationClip(name + suffix, seconds)
            .Swap("Eyes", rig.Sprite(eyes))
            .Swap("Mouth", rig.Sprite(mouth))
            .Flap("Tail", 12, tailBeats);
}
