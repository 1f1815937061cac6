/*
 * Makes the five gesture clips that a flimp plays on the spot, which FlimpPuppet hands to the same
 * animator as the moves. They start from the shared Clip helper, so they carry the suffix, the
 * face and the tail beat like the rest.
 */
using static Tumblix.Scenes.AnimationKit;

namespace Tumblix.Scenes;

// What a flimp does when it is not running. Each ends as it began, so it can be repeated.
internal sealed partial class FlimpClips
{
    public AnimationClip[] Gestures() => [Cheer(), Wave(), Dance(), Surprised(), Sad()];

    /// <summary>
    /// The arms rest on opposite sides of the body, at -30 and 50 degrees, so it takes opposite
    /// signs, -120 and 95, to throw both up.
    /// </summary>
    private AnimationClip Cheer() =>
        Clip("Cheer", 0.8f, "EyesHappy", "MouthOpen", tailBeats: 4)
            .Hop(height: 70)
            .Turn("Arm", 0, 10, -120, -120, -30, 0)
            .Turn("FarArm", 0, -15, 95, 95, 20, 0)
            .Turn("Foot", (0.2, 0), (0.4, -35), (0.7, 15), (0.8, 0))
            .Turn("FarFoot", (0.2, 0), (0.4, -50), (0.8, 0))
            .Squash("Top", 1, 1.1, 0.8, 1.2, 0.8, 1);

    private AnimationClip Wave() =>
        Clip("Wave", 1.2f, mouth: "MouthOpen", tailBeats: 3)
            .Turn("FarArm", 0, 100, 55, 100, 55, 100, 0)
            .Turn("Body", 0, 7, 7, 0)
            .Squash("Body", 1, 1.05, 1.03, 1)
            .Sway("Top", 8, 3);

    /// <summary>
    /// Root has its two highs on the second and fourth of five values; the near foot lifts on the
    /// second and the far foot on the fourth.
    /// </summary>
    private AnimationClip Dance() =>
        Clip("Dance", 1, "EyesHappy", "MouthOpen", tailBeats: 4)
            .Sway("Body", 12)
            .MoveY(Root, 0, 16, 0, 16, 0)
            .Squash(Root, 0.9, 1.08, 0.9, 1.08, 0.9)
            .MoveY("Foot", 0, 14, 0, 0, 0)
            .MoveY("FarFoot", 0, 0, 0, 14, 0)
            .Arms(-60, 45)
            .Sway("Arm", 55)
            .Sway("FarArm", 50)
            .Sway("Top", 16, lag: 0.2f);

    private AnimationClip Surprised() =>
        Clip("Surprised", 0.7f, "EyesWide", "MouthOh")
            .MoveY(Root, 0, 24, 0, 0)
            .Squash(Root, 1, 1.2, 0.9, 1.03, 1)
            .Turn("Body", 0, 10, 8, 0)
            .Turn("Arm", 0, -100, -80, 0)
            .Turn("FarArm", 0, 80, 60, 0)
            .Jiggle("Top", 0.3f);

    /// <summary>
    /// Single values hold a pose for the whole clip, so the droop is there from the start and
    /// repeats without a jump.
    /// </summary>
    private AnimationClip Sad() =>
        Clip("Sad", 2.4f, "EyesBlink", "MouthWince")
            .Squash("Body", 0.93, 0.89, 0.93)
            .Turn("Body", -6)
            .MoveY("Eyes", -5)
            .Arms(25, -30)
            .Turn("Top", -20)
            .Sway("Top", 3)
            .Turn("Tail", 30);
}
