/// <summary>Bumping into an obstacle in the air. The runner hangs for as long as its animation lasts.</summary>
public class CharacterHitAirLethalObstacleState : CharacterHitLethalObstacleState
{
    public override bool IsGroundState => false;
    public override bool IsAirborneState => true;

    protected override float DecelerationSpeed => PlatformingConfigs.FlyHitDeceleration;

    protected override float HoldTime =>
        Animations.GetAnimationLength(m_Animation?.AnimationName) is > 0 and var length ? length : base.HoldTime;

    protected override string? GetResumedStateId() =>
        m_CharacterContext.IsInFlyMode ? m_CharacterContext.PreviousStateId : eCharacterStateID.FALLING_STATE.Value;
}
