/*
 * Holds one current animation and at most one pending one for the animator found below this
 * component. An unforced request for another animation becomes pending and asks the current one to
 * wind down; its completion reaches OnAnimationDone, which plays the pending one. A forced request
 * drops both and starts at once. EachFrame drives the current animation's timer. Init must have
 * found an animator first, since PlayAnimation does nothing without a living one.
 */
using Kelzo.Animations;

/// <summary>Plays the states' animations on the loaded character, one at a time; a new one waits unless it is forced.</summary>
public class CharacterAnimationController : Component
{
    public const string ANIMATION_FORMAT = "{0}_{1}";

    private KelzoAnimator? m_CharacterAnimation;
    private CharacterAnimation? m_PendingAnimationInfo;

    public CharacterAnimation? CurrentAnimationInfo { get; private set; }

    public void Init(bool force)
    {
        // Keeps an animator that is still alive unless forced, as is needed when the character
        // below has been exchanged.
        if (m_CharacterAnimation.IsAlive() && !force)
            return;

        m_CharacterAnimation = GetBelow<KelzoAnimator>();
        m_CharacterAnimation?.PlayAutomatically = false;
    }

    /// <param name="characterName">Plays no part in the names: each character has its own clips under the same ones.</param>
    public CharacterAnimation CreateCharacterAnimation(
        string mainAnimationName,
        string startAnimationName,
        string endAnimationName,
        string characterName,
        string characterMode
    )
    {
        // Empty start or end names leave those states out, so the chain may be the main clip
        // alone.
        var animation = new CharacterAnimation(Format(mainAnimationName, characterMode));
        if (Format(startAnimationName, characterMode) is { } start)
            animation.AddStartState(start);
        if (Format(endAnimationName, characterMode) is { } end)
            animation.AddEndState(end);
        return animation;
    }

    public bool IsValidCharacterAnimation(
        string mainAnimationName,
        string startAnimationName,
        string endAnimationName,
        string characterName,
        string characterMode
    ) =>
        m_CharacterAnimation.IfAlive() is { } animator
        && new[] { mainAnimationName, startAnimationName, endAnimationName }.All(name =>
            Format(name, characterMode) is not { } clip || animator.HasAnimation(clip)
        );

    public void PlayAnimation(CharacterAnimation? animationInfo, bool forcePlay)
    {
        // Checked before anything is stopped, so an invalid request, even a forced one, leaves the
        // current animation running.
        if (!m_CharacterAnimation.IsAlive() || animationInfo?.IsValid(m_CharacterAnimation) != true)
            return;

        if (!forcePlay && CurrentAnimationInfo is not null)
        {
            if (animationInfo != CurrentAnimationInfo)
            {
                // Must be stored before the stop: a loop without an end clip completes within that
                // call, and OnAnimationDone then reads this field. A later request replaces one
                // still waiting.
                m_PendingAnimationInfo = animationInfo;
                CurrentAnimationInfo.StopAnimation(forceStop: false);
            }
            return;
        }

        // Also resets the animation when it is the very one requested; Play would otherwise ignore
        // it as already playing.
        ClearCallback();
        CurrentAnimationInfo = animationInfo;
        animationInfo.Play(m_CharacterAnimation, OnAnimationDone);
    }

    public void StopAnimations()
    {
        m_CharacterAnimation.IfAlive()?.Stop();
        ClearCallback();
    }

    public bool IsAnimationPlaying(CharacterAnimation? animation) =>
        animation is not null && animation == CurrentAnimationInfo;

    public float GetAnimationLength(string? name) =>
        name is null ? 0 : m_CharacterAnimation.IfAlive()?.GetAnimationClipLength(name) ?? 0;

    public void Pause() => CurrentAnimationInfo?.SetSpeed(0);

    public void Resume() => CurrentAnimationInfo?.SetSpeed(1);

    protected override void EachFrame() => CurrentAnimationInfo?.Update();

    protected override void WhenDestroyed() => ClearCallback();

    /// <summary>
    /// An empty name gives null, meaning there is no clip to look for; "Run" in mode "Fly" gives
    /// "Run_Fly".
    /// </summary>
    private static string? Format(string name, string mode) =>
        string.IsNullOrEmpty(name) ? null : ANIMATION_FORMAT.Fill(name, mode);

    private void ClearCallback()
    {
        // Removing the callback first keeps the forced stop from reaching OnAnimationDone and
        // starting the pending animation.
        CurrentAnimationInfo?.Clear();
        CurrentAnimationInfo?.StopAnimation(forceStop: true);
        CurrentAnimationInfo = m_PendingAnimationInfo = null;
    }

    private void OnAnimationDone(string? animationName)
    {
        // Taken aside before both fields are cleared, because PlayAnimation starts at once only
        // when nothing is current. With nothing pending it gets null and returns.
        var pending = m_PendingAnimationInfo;
        CurrentAnimationInfo = m_PendingAnimationInfo = null;
        PlayAnimation(pending, forcePlay: false);
    }
}
