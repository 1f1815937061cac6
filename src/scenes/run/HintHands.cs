/*
 * Builds the animated hands that show a child how to tap, hold, double-tap or drag. Each public
 * method places a root, makes the clips and calls Hand, which builds the pointer, gives it the
 * clips and sets the hint's timing. The clips and the hint meet by name: the main clip must be
 * called Gesture, and the drag's second one Held. Presses turns a list of press times into the
 * clip for the three tapping gestures.
 */
namespace Tumblix.Scenes;

/// <summary>The hands that act a gesture out, again and again, until their hint is ended.</summary>
internal static class HintHands
{
    private const string Atlas = "Hud";
    private const string Gesture = "Gesture";
    private const string Held = "Held";
    private const float Z = -30;
    private const float DragHeight = 200;

    // How far from its mark the hand waits.
    private const float Lift = 22;

    /// <summary>One short tap.</summary>
    public static PausingHint Tap(SceneObject parent, float x = 590, float y = 245) =>
        Hand(parent.Child("TapHint", x, y, Z), new PausingHint(), "JUMP", Presses(0.9f, (0.2, 0.45)));

    /// <summary>A press that is kept for a moment, for a high jump.</summary>
    public static PausingHint Hold(SceneObject parent, float x = 590, float y = 245) =>
        Hand(parent.Child("HoldHint", x, y, Z), new PausingHint(), "JUMP_HOLD_2", Presses(1.5f, (0.12, 0.8)));

    /// <summary>
    /// The first press ends its way up at 0.3 + 0.11 = 0.41 and the second starts down at 0.54 -
    /// 0.11 = 0.43, so there is just room for both.
    /// </summary>
    public static PausingHint DoubleTap(SceneObject parent, float x = 590, float y = 245) =>
        Hand(
            parent.Child("DoubleTapHint", x, y, Z),
            new PausingHint(),
            "DOUBLEJUMP_2",
            Presses(1.3f, (0.14, 0.3), (0.54, 0.7))
        );

    /// <summary>A press, and a slide upwards.</summary>
    public static HoldHintDrag Drag(SceneObject parent, float x = 560, float y = 150)
    {
        // The start and end marks are children of the root, 200 apart in height, so the slide
        // keeps its length wherever the hint is placed.
        var root = parent.Child("DragHint", x, y, Z);
        var hint = new HoldHintDrag
        {
            m_StartPosition = root.Child("Start"),
            m_EndPosition = root.Child("End", y: DragHeight),
            m_HoldAnimation = Held,
            m_DelayHideSeconds = 1.1f,
        };
        // Keeps the hand at 0.88, the scale at which the press ends, so that passing from one clip
        // to the other shows no jump.
        var held = new AnimationClip(Held, 0.6f).Scale("Hand", 0.88f, 0.88f).Pulse("Ripple", 0.2f);
        var press = new AnimationClip(Gesture, 0.3f).MoveY("Hand", -Lift, 0).Scale("Hand", 1, 0.88f).Hide("Ripple");
        return Hand(root, hint, "WISPRA_FP", press, held);
    }

    /// <summary>
    /// Generic so that Drag gets its own hint type back. The clips must include one named Gesture,
    /// because that is the name the hint is told to play.
    /// </summary>
    private static T Hand<T>(SceneObject root, T hint, string line, params AnimationClip[] clips)
        where T : PausingHint
    {
        var hand = root.Child("Pointer");
        hand.Rig().Child("Ripple", z: 0.1f).Sprite(Atlas);
        hand.Rig().Child("Hand").Sprite(Atlas).Turned(18);
        // The waiting pose matches the start of the gesture clips, with the hand 22 below its mark
        // and no ripple, so the gesture begins without a jerk.
        var still = new AnimationClip(PausingHint.DEFAULT_FIRST_FRAME, 1).MoveY("Hand", -Lift, -Lift).Hide("Ripple");

        // The hint is given the pointer, a child, as the object to show, while the hint itself is
        // added to the root.
        hint.m_HintObject = hand;
        hint.m_KelzoAnimation = hand.Animated([still, .. clips]);
        hint.m_AnimationName = Gesture;
        hint.m_VoiceOver = VoiceKit.Voice("TUTORIAL_INSTRUCTION_" + line);
        (hint.m_ShowDuration, hint.m_HideDuration, hint.m_LoopingDelay) = (0.4f, 0.15f, 0.15f);
        hint.IsInfiniteLooping = true;
        return root.Add(hint);
    }

    /// <param name="presses">When the finger is down, as shares of the clip.</param>
    private static AnimationClip Presses(float seconds, params (double Down, double Up)[] presses)
    {
        // The share of the clip that the hand takes to come down, and again to go up. For the keys
        // to stay in order, the first press must start at 0.11 or later, the last end by 0.89, and
        // two presses lie at least 0.22 apart.
        const double Travel = 0.11;
        // Gives the value for a lifted and for a pressed finger at each turning point. The tap
        // from 0.2 to 0.45 yields keys at 0, 0.09, 0.2, 0.45, 0.56 and 1: lifted, lifted, pressed,
        // pressed, lifted, lifted.
        ClipKey[] Keys(float up, float down) =>
            [
                (0, up),
                .. presses.SelectMany(
                    IEnumerable<ClipKey> (press) =>
                        [(press.Down - Travel, up), (press.Down, down), (press.Up, down), (press.Up + Travel, up)]
                ),
                (1, up),
            ];

        // All four tracks use the same key times, so the ripple spreads and appears just as the
        // hand comes down and shrinks.
        return new AnimationClip(Gesture, seconds)
            .MoveY("Hand", Keys(-Lift, 0))
            .Scale("Hand", Keys(1, 0.88f))
            .Scale("Ripple", Keys(0.2f, 1.2f))
            .Fade("Ripple", Keys(0, 1));
    }
}
