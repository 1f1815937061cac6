using Kelzo.Utilities;

namespace Kelzo.ZKWGTModules;

/// <summary>Asks for a tap, and for a double jump asks again at the top of the first.</summary>
public class HintJumpModuleVisual : HintInterationModuleVisual
{
    public const float TIME_TO_SLOW_DOWN_SECOND_JUMP = 0.25f;
    public const float DOUBLE_JUMP_ADJUSTMENT_TIME = 0.15f;
    public const float TARGET_SLOW_DOWN = 0.1f;
    public const int LAST_TAP_COLLIDER_INDEX = 3;

    /// <summary>So short a slow-down covers the same little ground on every device.</summary>
    public const float LAST_TAP_PAUSE_TIME = 0.1f;

    internal bool m_IsDoubleJumpFTUXHint;

    /// <summary>
    /// Once the hints leave off, a tap in the last stretch before the place where the game stood still does nothing,
    /// and the lesson listens again at that place.
    /// </summary>
    internal bool m_PassesEarlyTaps;
    internal TapHint m_Hint = null!;

    private readonly Timer m_DoubleJumpHintTimer = new();
    private bool m_HasWaitedAtTheLastTap;

    protected override TapHint Hint => m_Hint;

    /// <summary>
    /// Once the hints leave off, the game still waits for a child who has not jumped by the last moment at which a tap
    /// clears, where its module has a line for that moment: it stands still there, as it did with the hints on, and
    /// the hand asks again.
    /// </summary>
    private bool WaitsAtTheLastTap => m_Colliders.Length > LAST_TAP_COLLIDER_INDEX;

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        m_DoubleJumpHintTimer.Reset();
        m_HasWaitedAtTheLastTap = false;
        return base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
    }

    public override void OnEnterScreen()
    {
        base.OnEnterScreen();
        m_HasWaitedAtTheLastTap = false;
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        m_DoubleJumpHintTimer.Update();
    }

    public override void OnCollision(Collider2D collider)
    {
        // Once the hints leave off, a tap in the last stretch before the place where the game stood still, as a
        // small child makes for nothing now and then, would spend the first jump of a double jump too soon to cross
        // the pit, or hop into the pit's edge just as the child meant to jump over it: those lessons let it pass, and
        // listen again at the place that they taught.
        if (m_PassesEarlyTaps && !Attributes.HasPlayed && Tutorial is { PauseForStep: false })
        {
            if (collider == m_Colliders[ENTER_HINT_AREA_COLLIDER_INDEX])
                HintManager?.DisableInput();
            else if (collider == m_Colliders[PAUSE_GAME_COLLIDER_INDEX])
                HintManager?.EnableInput();
        }
        if (WaitsAtTheLastTap && collider == m_Colliders[LAST_TAP_COLLIDER_INDEX])
        {
            WaitAtTheLastTap();
            return;
        }
        base.OnCollision(collider);
    }

    // A small child who has just been shown the tap may not make it, or make it too late, once the hand has gone:
    // the game stood still for it before, and waits for it again rather than run it into what it was to jump over.
    // A flimp that is on its way up or over by then is let be, and so it stays while it lands across the line.
    private void WaitAtTheLastTap()
    {
        if (m_HasWaitedAtTheLastTap)
            return;
        m_HasWaitedAtTheLastTap = true;
        var runner = HintManager?.m_CharacterContext;
        if (
            Tutorial is { PauseForStep: false, IsPaused: false } tutorial
            && runner is not null
            && (runner.IsOnGround || runner.IsInState(eCharacterStateID.FALLING_STATE))
        )
        {
            tutorial.PauseForInput(OnPauseForHint, OnInputButtonFired, 0, LAST_TAP_PAUSE_TIME);
            // A press that comes while the game slows down is the one that it waits for, and jumps at once.
            tutorial.EnableInput();
        }
    }

    protected override void OnInputButtonFired()
    {
        base.OnInputButtonFired();
        if (!m_IsDoubleJumpFTUXHint || m_DoubleJumpHintTimer.IsDone)
        {
            m_Hint.EndHint();
            return;
        }

        var takeOff = PlatformingHelperFunctions.GetVelocityForHeight(PlatformingConfigs.JumpHeight);
        m_DoubleJumpHintTimer.OnDone = PlaySecondJumpHint;
        m_DoubleJumpHintTimer.Start(CharacterJumpState.GetApexTime(takeOff) + DOUBLE_JUMP_ADJUSTMENT_TIME);
        HintManager?.DisableInput();
    }

    private void PlaySecondJumpHint() =>
        HintManager?.PauseForInput(OnPauseForHint, OnInputButtonFired, TARGET_SLOW_DOWN, TIME_TO_SLOW_DOWN_SECOND_JUMP);
}
