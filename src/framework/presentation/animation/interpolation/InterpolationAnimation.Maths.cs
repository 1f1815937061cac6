/*
 * Holds the stateless arithmetic of the tween: elapsed time becomes an eased ratio, the ratio
 * blends numbers and vectors, and angles are rewritten beforehand so that a plain blend turns the
 * short way. The angle methods with a second argument build on the single-argument one, axis by
 * axis for vectors.
 */
namespace Kelzo.Animations.Interpolation;

public partial class InterpolationAnimation
{
    private const float FullTurn = 360;
    private const float HalfTurn = 180;

    /// <summary>How far a value is through a rising range, eased, from 0 to 1.</summary>
    public static float GetInterpolationRatio(
        float startValue,
        float endValue,
        float currentValue,
        InterpolationEaseInOutType type
    )
    {
        // Testing the end first gives 1 at the end of an empty range, where the division would be
        // 0 / 0. From 0 to 2 at 0.5, t is 0.25, which Quad eases to about 0.146, Expo to 0.0625
        // and QuadEaseOut to 0.4375.
        float t =
            currentValue >= endValue ? 1 : Math.Clamp((currentValue - startValue) / (endValue - startValue), 0, 1);
        float eased = type switch
        {
            InterpolationEaseInOutType.Quad => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            InterpolationEaseInOutType.Expo => t * t,
            InterpolationEaseInOutType.Cubique => t * t * t,
            InterpolationEaseInOutType.QuadEaseOut => 2 * t - t * t,
            _ => t,
        };
        return Math.Clamp(eased, 0, 1);
    }

    /// <summary>
    /// A ratio of 1.2 counts as 1, and a negative one as 0.
    /// </summary>
    public static float GetInterpolationFloat(float oldValue, float newValue, float ratio) =>
        oldValue + (newValue - oldValue) * Math.Clamp(ratio, 0, 1);

    public static Vector3 GetInterpolationVector3(Vector3 oldValue, Vector3 newValue, float ratio) =>
        oldValue + (newValue - oldValue) * Math.Clamp(ratio, 0, 1);

    /// <summary>Brings an angle at most one turn nearer to the range from 0 to 360.</summary>
    public static float GetUniversalAngle(float currentAngle) =>
        currentAngle switch
        {
            < 0 => currentAngle + FullTurn,
            > FullTurn => currentAngle - FullTurn,
            _ => currentAngle,
        };

    /// <summary>The same direction, written so that going straight to the other angle turns the short way.</summary>
    public static float GetUniversalAngle(float currentAngle, float otherAngle)
    {
        float angle = GetUniversalAngle(currentAngle);
        // For 350 against 10 the gap is 340, so a turn is taken off and -10 is returned; for 10
        // against 350 one is added, giving 370. The result may thus lie outside 0 to 360.
        return MathF.Abs(angle - otherAngle) > HalfTurn ? angle + MathF.Sign(HalfTurn - angle) * FullTurn : angle;
    }

    public static Vector3 GetUniversalAngles(Vector3 current) =>
        new(GetUniversalAngle(current.X), GetUniversalAngle(current.Y), GetUniversalAngle(current.Z));

    public static Vector3 GetUniversalAngles(Vector3 current, Vector3 other) =>
        new(
            GetUniversalAngle(current.X, other.X),
            GetUniversalAngle(current.Y, other.Y),
            GetUniversalAngle(current.Z, other.Z)
        );
}
