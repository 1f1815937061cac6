using Kelzo.Utilities;

namespace Kelzo.ZKWGTModules;

/// <summary>Asks for a tap, and for a double jump asks again at the top of the first.</summary>
public class HintJumpModuleVisual : HintInterationModuleVisual
{
    public const float TIME_TO_SLOW_DOWN_SECOND_JUMP = 0.25f;
    public const float DOUBLE_JUMP_ADJUSTMENT_TIME = 0.15f;
    public const float TARGET_SLOW_DOWN = 0.1f;

    internal bool m_IsDoubleJumpFTUXHint;

    /// <summary>
    /// Once the hints leave off, a tap in the last stretch before the place where the game stood still does nothing,
    /// and the lesson listens again at that place.
    /// </summary>
    internal bool m_PassesEarlyTaps;
    internal TapHint m_Hint = null!;

    private readonly Timer m_DoubleJumpHintTimer = new();

    protected override TapHint Hint => m_Hint;

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        m_DoubleJumpHintTimer.Reset();
        return base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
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
        base.OnCollision(collider);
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
