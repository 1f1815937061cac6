namespace Kelzo.ZKWGTModules;

/// <summary>A sign that shows what to do. In the tutorial the game also stops there until the player does it.</summary>
public abstract class HintInterationModuleVisual : HintModuleVisual
{
    public const float LOW_END_DEVICE_PAUSE_TIME = 0.1f;

    internal Transform m_Sprite = null!;

    /// <summary>
    /// A low-end device slows the game down in less time, and so over less ground. It runs on at full speed for the
    /// difference first, so that the runner stands still at the same place on every device, the place that the lesson
    /// is laid out for, and the jump that the hint asks for clears what it has to on each.
    /// </summary>
    private readonly CustomTimer m_RunOnTimer = new();
    private float m_TimeToPause;

    /// <summary>Kept apart from the attributes, because the answer to a hint may come after the module is detached.</summary>
    protected HintManager? HintManager { get; private set; }

    /// <summary>The hand that shows the gesture.</summary>
    protected abstract TapHint Hint { get; }

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        m_RunOnTimer.Reset();
        HintManager = Attributes.HintManager;
        m_Sprite.ShowAtDepthIf(Tutorial is not { PauseForStep: false }, Transform.Position.Z);
        if (Tutorial is { PauseForStep: true } && Hint is PausingHint hand)
        {
            hand.IsTutorial = true;
            hand.ResetCount();
        }
        return variation;
    }

    public override void OnCollision(Collider2D collider)
    {
        if (Attributes.HasPlayed)
            return;
        if (collider == m_Colliders[ENTER_HINT_AREA_COLLIDER_INDEX])
            Tutorial?.OnEnterHintZone();
        if (collider != m_Colliders[PAUSE_GAME_COLLIDER_INDEX])
            return;

        if (Tutorial is { PauseForStep: true } tutorial)
        {
            m_TimeToPause = GenericFunctions.IsLowEndDevice() ? LOW_END_DEVICE_PAUSE_TIME : HintManager.PAUSE_TIME;
            var runOn =
                HintManager.SlowDownRunSeconds(HintManager.PAUSE_TIME) - HintManager.SlowDownRunSeconds(m_TimeToPause);
            if (runOn > 0)
            {
                // No tap gets in meanwhile, as none does while the game slows down.
                tutorial.DisableInput();
                m_RunOnTimer.OnDone = PauseForHint;
                m_RunOnTimer.Start(runOn);
            }
            else
                PauseForHint();
        }
        Attributes.HasPlayed = true;
    }

    protected override void EachFrame() => m_RunOnTimer.Update();

    private void PauseForHint() => Tutorial?.PauseForInput(OnPauseForHint, OnInputButtonFired, 0, m_TimeToPause);

    protected virtual void OnPauseForHint() => Hint.StartHint();

    protected virtual void OnInputButtonFired() => HintManager?.UnPause();
}
