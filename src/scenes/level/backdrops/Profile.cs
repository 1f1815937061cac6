namespace Tumblix.Scenes;

/// <summary>
/// The height of a piece of track along its length. The track and its picture are both made from these points,
/// so the runner's feet are always on the drawn ground.
/// </summary>
/// <param name="Rise">How much higher it ends than it starts.</param>
/// <param name="Handle">The height of the curve's second handle; the first is level with the start.</param>
internal readonly record struct Profile(int Units, float Rise = 0, float Handle = 0)
{
    public const float Unit = PlatformingConstants.GAP_UNIT_WIDTH;
    public const float Storey = PlatformingConstants.STOREY_HEIGHT;
    public const float RampAngle = 30;

    public float Length => Units * Unit;
    public bool IsFlat => Rise == 0;

    /// <summary>How many straight pieces make one unit of it.</summary>
    public int StepsPerUnit => IsFlat ? 1 : 6;

    /// <summary>Evenly spaced in x, so that the curve's parameter is the share of its length.</summary>
    public List<Vector3> ControlPoints =>
        [new(0, 0, 0), new(Length / 3, 0, 0), new(Length * 2 / 3, Handle, 0), new(Length, Rise, 0)];

    /// <summary>Level at both ends.</summary>
    public static Profile Slope(int units, float storeys) => new(units, storeys * Storey, storeys * Storey);

    /// <summary>A parabola that starts level and ends at <see cref="RampAngle"/>.</summary>
    public static Profile Ramp(int units)
    {
        var rise = units * Unit * MathF.Tan(float.DegreesToRadians(RampAngle)) / 2;
        return new(units, rise, rise / 3);
    }

    public float HeightAt(float x)
    {
        var t = Math.Clamp(x / Length, 0, 1);
        return t * t * (3 * (1 - t) * Handle + t * Rise);
    }
}
