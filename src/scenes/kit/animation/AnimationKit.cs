using Kelzo.Animations;

namespace Tumblix.Scenes;

/// <summary>
/// Puts clips on objects. Parts go under <c>Rig()</c>, so that clips never fight the code that places the object:
/// <c>hint.Animated(new AnimationClip("Intro", 0.4f).PopIn(), new AnimationClip("Loop", 1).Pulse())</c>.
/// </summary>
internal static class AnimationKit
{
    /// <summary>The part that carries all others.</summary>
    public const string Root = KelzoAnimator.RootName;

    /// <summary>A controller as <see cref="KelzoAnimator"/> wants it. Keep one in a static to share it among many rigs.</summary>
    /// <param name="slots">How many clips can be added at run time.</param>
    public static StateGraph Controller(string name, IEnumerable<AnimationClip> clips, int slots = 0)
    {
        var placeholders = Enumerable
            .Range(0, slots)
            .Select(slot => new AnimationClip(KelzoAnimator.RuntimeSlotName(slot), 1));
        List<AnimatorState> states = [.. clips.Select(Checked).Concat(placeholders).Select(StateFor)];
        if (states.CountBy(state => state.Name).FirstOrDefault(group => group.Value > 1).Key is { } twice)
            throw new ArgumentException($"\"{name}\" has two clips named \"{twice}\".", nameof(clips));

        return new StateGraph(
            name,
            [new(KelzoAnimator.SpeedParameterId, ParameterKind.Float, Default: 1)],
            new AnimatorLayer
            {
                States = states,
                Transitions = states.ConvertAll(state => new TriggerTransition(state.Name, state)),
            }
        );
    }

    extension(SceneObject target)
    {
        /// <summary>The child named "Root", made on first use.</summary>
        public SceneObject Rig() => target.Transform.FindChild(Root)?.SceneObject ?? target.Child(Root);

        /// <summary>For clips that code plays by name. Nothing plays by itself until <c>Idling</c> or <c>Opening</c> says so.</summary>
        public KelzoAnimator Animated(params IEnumerable<AnimationClip> clips) =>
            target.Animated(Controller(target.Name, clips));

        public KelzoAnimator Animated(AnimatorController controller)
        {
            if (target.Transform.FindBelow(Root) is null)
                target.Rig();
            target.Add(new Animator { Controller = controller });
            return target.Add(new KelzoAnimator { _playAutomatically = false });
        }

        /// <summary>For decoration that no code talks to: repeats the clip for ever, from a share of the way in.</summary>
        public SceneObject Repeating(AnimationClip clip, float phase = 0) =>
            target.With(
                new ClipPlayer
                {
                    Clips = [clip.Looping()],
                    FirstClip = clip,
                    FirstClipProgress = phase,
                }
            );

        /// <summary>Plays the clip once each time that the object becomes active.</summary>
        public SceneObject Entering(AnimationClip clip) =>
            target.With(new ClipPlayer { Clips = [clip], FirstClip = clip });

        /// <summary>Rocks about its pivot for ever: a tree, a flower, a sign.</summary>
        public SceneObject Swaying(float degrees, float seconds = 3, float phase = 0) =>
            target.Repeating(new AnimationClip("Sway", seconds).Sway("", degrees), phase);

        /// <summary>Floats about its place for ever. Not for an object that code moves.</summary>
        public SceneObject Bobbing(float height, float seconds = 2, float phase = 0) =>
            target.Repeating(new AnimationClip("Bob", seconds).Bob("", height), phase);

        /// <summary>Turns for ever; clockwise below 0.</summary>
        public SceneObject Spinning(float degreesPerSecond) =>
            target.Repeating(
                new AnimationClip("Spin", 360 / MathF.Abs(degreesPerSecond)).Spin(
                    "",
                    360 * MathF.Sign(degreesPerSecond)
                )
            );
    }

    extension(KelzoAnimator animator)
    {
        /// <summary>Plays these clips in turn whenever nothing else is playing.</summary>
        public KelzoAnimator Idling(params string[] clipNames)
        {
            animator._defaultAnimations = [.. clipNames.Select(name => ClipOf(animator, name))];
            animator._playAutomatically = true;
            return animator;
        }

        /// <summary>The wrap mode of every animation that is played without one.</summary>
        public KelzoAnimator Wrapping(WrapMode mode)
        {
            animator._wrapMode = mode;
            return animator;
        }
    }

    private static AnimationClip ClipOf(KelzoAnimator animator, string name) =>
        animator.Require<Animator>().Controller?.Clips.FirstOrDefault(clip => clip.Name == name)
        ?? throw new KeyNotFoundException($"{animator} has no clip \"{name}\".");

    private static AnimationClip Checked(AnimationClip clip)
    {
        if (clip.Loops)
            throw new ArgumentException($"\"{clip.Name}\" must not loop by itself: play it with a wrap mode.");
        if (clip.Name.Contains(KelzoAnimator.RuntimeClipNamePrefix))
            throw new ArgumentException($"\"{clip.Name}\" would be taken for a run-time slot.");
        return clip;
    }

    private static AnimatorState StateFor(AnimationClip clip)
    {
        KelzoAnimator.AddWrapEvents(clip);
        return new(clip.Name, clip) { SpeedParameter = KelzoAnimator.SpeedParameterId };
    }
}
