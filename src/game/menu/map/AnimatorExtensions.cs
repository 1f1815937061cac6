/*
 * Wraps the parameter tables that KelzoAnimator.Play expects, so that callers name only a clip and
 * what varies.
 */
using Kelzo.Animations;

/// <summary>The ways in which the map plays its clips.</summary>
internal static class AnimatorExtensions
{
    extension(KelzoAnimator animator)
    {
        // Without a callback the entry is still passed, holding null.
        public void PlayOnce(string clip, Action<string>? onEnded = null) =>
            animator.Play(
                clip,
                new()
                {
                    [AnimationParameters.WrapMode] = WrapMode.Once,
                    [AnimationParameters.ClipEndedCallback] = onEnded,
                }
            );

        public void PlayLooping(string clip) =>
            animator.Play(clip, new() { [AnimationParameters.WrapMode] = WrapMode.Loop });

        // Unlike the other two, this sets the Queue flag, and the wrap mode is left to the caller.
        public void Enqueue(string clip, WrapMode wrapMode) =>
            animator.Play(
                clip,
                new() { [AnimationParameters.WrapMode] = wrapMode, [AnimationParameters.Queue] = true }
            );
    }
}
