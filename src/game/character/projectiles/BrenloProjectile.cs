using Kelzo.ZKWGTModules;

/// <summary>An acorn, which comes slanting down from just above the screen.</summary>
public class BrenloProjectile : SuperPowerProjectile
{
    // Degrees from straight down.
    private const float RAIN_ANGLE = 30;
    private static readonly Vector2 RAIN_DIRECTION = (-Vector2.UnitY).Rotated(RAIN_ANGLE);

    public override bool IsActive => base.IsActive || m_Explosion.IsPlaying;
    public override Vector2 Direction => RAIN_DIRECTION;

    private float StartingHeight => View.Top + m_Collider.Offset.Y + m_Collider.Radius;

    public void RainAnywhere() => Launch(new(Dice.Range(View.Left, View.Right), StartingHeight), Direction);

    protected override Vector2 GetStartingPosition(Vector2 position) =>
        m_TargetPosition + Direction * ((StartingHeight - m_TargetPosition.Y) / Direction.Y);

    // Before Brenlo gets there; one who stands still never would.
    protected override float GetMaxTime(LethalObstacleVisual target, CharacterControllerContext context) =>
        context.VelocityX > 0
            ? (target.Transform.Position.X - context.FlimpTransform.Position.X) / context.VelocityX
            : GetMinTime(target, context);

    protected override float GetMinTime(LethalObstacleVisual target, CharacterControllerContext context) =>
        (target.Transform.Position.Y - StartingHeight) / (Direction.Y * MAX_SPEED);

    // The screen's top has moved meanwhile, but the moment of arrival stands.
    protected override void UpdateStartPosition()
    {
        var timeLeft = Vector2.Distance(Position, m_TargetPosition) / m_Velocity.Length();
        Position = GetStartingPosition(Position);
        if (timeLeft > 0)
            SetVelocity(Direction, Vector2.Distance(Position, m_TargetPosition) / timeLeft);
        base.UpdateStartPosition();
    }

    protected override void SetParticleSpeed(float speed)
    {
        if (speed == 1)
            m_Trail.Play();
        else if (speed == 0)
            m_Trail.Stop();
    }
}
