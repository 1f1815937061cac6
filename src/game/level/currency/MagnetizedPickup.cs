/// <summary>Something that the magnet power pulls to the character.</summary>
public class MagnetizedPickup : Component
{
    public const float MAGNET_MOVEMENT_TIME = 1;

    private const float NOT_PULLED = -1;
    private const float DEPTH_BEHIND_CHARACTER = 1;

    /// <summary>The share of the pull that is left.</summary>
    private float m_MagnetRatio = NOT_PULLED;

    public CharacterControllerContext? CharacterContext { get; set; }

    /// <summary>
    /// Still true at a ratio of 0, so a pickup that has arrived stays on the character until
    /// ResetMagnet.
    /// </summary>
    protected bool IsPulled => m_MagnetRatio >= 0;

    public virtual void OnMagnetRadiusCollision()
    {
        // A further hit during the pull must not put the ratio back to 1, which would start the
        // pull over.
        if (IsPulled)
            return;
        m_MagnetRatio = 1;
        UpdateMagnetMovement();
    }

    public void UpdateMagnetMovement()
    {
        if (!IsPulled || CharacterContext?.Collider is not { } collider)
            return;
        m_MagnetRatio = Maths.Clamp01(m_MagnetRatio - GlobalTime.DeltaTime / MAGNET_MOVEMENT_TIME);
        var target = collider.Bounds.Center;
        // The lerp starts from the present position, so its steps compound: at a ratio of 0.9 it
        // covers a tenth of the distance left, at 0 all of it.
        Transform.Position = Transform
            .Position.XY.LerpTo(target.XY, 1 - m_MagnetRatio)
            .WithZ(target.Z + DEPTH_BEHIND_CHARACTER);
    }

    public void ResetMagnet() => m_MagnetRatio = NOT_PULLED;

    protected override void EachFrame() => UpdateMagnetMovement();
}
