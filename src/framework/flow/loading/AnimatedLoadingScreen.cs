/*
 * Stretches the base class's show and hide steps over clips measured by a timer. Each step starts
 * a clip, and the timer's end moves on according to the clip's name: to shown, to hidden, or to
 * another round of the loop. A missing clip or player makes the step complete at once, as in the
 * base class. Hiding first waits until enough rounds are counted.
 */
using System.Collections;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Flow.LoadingScreens;

/// <summary>Plays one clip to come, loops another for a least number of rounds, and plays a third to go.</summary>
public class AnimatedLoadingScreen : LoadingScreen
{
    public string ShowAnimation = "Start";
    public string HideAnimation = "End";
    public string LoopingAnimation = "Cycle";
    public int MinimumLoops = 1;

    protected ClipPlayer? Animation { get; private set; }
    protected Timer AnimationTimer { get; private set; } = null!;
    protected string CurrentAnimation { get; private set; } = "";
    protected int NumberOfLoops { get; private set; }

    protected override void WhenWoken()
    {
        Animation = GetBelow<ClipPlayer>();
        if (Animation == null)
            Log.Warning(
                "An animated loading screen needs a clip player in its hierarchy; animators are not supported."
            );
        AnimationTimer = new Timer { OnDone = OnAnimationTimerDone, IsHandlingPauseManager = true };
    }

    protected override void EachFrame() => AnimationTimer.Update();

    protected override void StartShowSequence()
    {
        // Reset before the base call, which runs straight through to OnShown when there is no
        // opening clip; a later reset would wipe the count set there, and hiding could wait
        // forever.
        NumberOfLoops = 0;
        base.StartShowSequence();
    }

    protected override void OnShowSequenceStarted()
    {
        if (!PlayAnimation(ShowAnimation))
            OnShown();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Without a looping clip no round is ever counted, so the minimum is taken as met.
        if (!PlayAnimation(LoopingAnimation))
            NumberOfLoops = MinimumLoops;
    }

    protected override void StartHideSequence() => StartRoutine(HideAfterLoops());

    protected override void OnHidingSequenceStarted()
    {
        if (!PlayAnimation(HideAnimation))
            OnHidden();
    }

    /// <summary>False when there is no such clip, and so nothing to wait for.</summary>
    protected virtual bool PlayAnimation(string animationName)
    {
        if (Animation?.GetClip(animationName) is not { } clip)
        {
            // A timer left from the clip before would otherwise still end and repeat that clip's
            // step.
            AnimationTimer.Stop();
            return false;
        }

        Animation.Play(animationName);
        CurrentAnimation = animationName;
        AnimationTimer.Start(clip.Length / Animation.Speed);
        return true;
    }

    protected virtual void OnAnimationTimerDone()
    {
        // The name is all that tells which phase has ended, so the three clip names must differ.
        if (CurrentAnimation == ShowAnimation)
            OnShown();
        else if (CurrentAnimation == HideAnimation)
            OnHidden();
        else if (CurrentAnimation == LoopingAnimation)
            OnCycle();
    }

    protected virtual void OnCycle()
    {
        NumberOfLoops++;
        AnimationTimer.Restart();
    }

    private IEnumerator HideAfterLoops()
    {
        while (NumberOfLoops < MinimumLoops)
            yield return null;
        OnHidingSequenceStarted();
    }
}
