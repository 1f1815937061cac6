namespace Engine;

public abstract partial class Tween
{
    private const float DefaultVibrato = 10;
    private const float WeakestShake = 0.5f;

    /// <summary>Takes a number from what it is when the delay ends to <paramref name="to"/>.</summary>
    public static Tween Value(Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(get, set, (from, t) => t == 1 ? to : from + (to - from) * t, seconds, Ease.OutQuad);

    public static Tween Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(get, set, (from, t) => t == 1 ? to : from + (to - from) * t, seconds, Ease.OutQuad);

    public static Tween Move(Transform target, Vector3 to, float seconds) =>
        Value(() => target.Position, value => target.Position = value, to, seconds).OwnedBy(target);

    public static Tween MoveLocal(Transform target, Vector3 to, float seconds) =>
        Value(() => target.LocalPosition, value => target.LocalPosition = value, to, seconds).OwnedBy(target);

    public static Tween Scale(Transform target, Vector3 to, float seconds) =>
        Value(() => target.LocalScale, value => target.LocalScale = value, to, seconds).OwnedBy(target);

    /// <summary>Knocks the local position by an amount and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static Tween PunchPosition(
        Transform target,
        Vector3 amount,
        float seconds,
        float vibrato = DefaultVibrato,
        float elasticity = 1
    ) =>
        Swing(
                () => target.LocalPosition,
                value => target.LocalPosition = value,
                Punches(amount, SwingCount(vibrato, seconds), elasticity),
                seconds
            )
            .OwnedBy(target);

    /// <summary>As <see cref="PunchPosition"/>, for the local scale.</summary>
    public static Tween PunchScale(
        Transform target,
        Vector3 amount,
        float seconds,
        float vibrato = DefaultVibrato,
        float elasticity = 1
    ) =>
        Swing(
                () => target.LocalScale,
                value => target.LocalScale = value,
                Punches(amount, SwingCount(vibrato, seconds), elasticity),
                seconds
            )
            .OwnedBy(target);

    /// <summary>Rocks the local angles from side to side by uneven amounts of at most <paramref name="degrees"/>, fading out.</summary>
    public static Tween ShakeRotation(Transform target, Vector3 degrees, float seconds, float vibrato = DefaultVibrato)
    {
        var peaks = Punches(degrees, SwingCount(vibrato, seconds), elasticity: 1);
        for (var i = 1; i < peaks.Length; i++)
            peaks[i] *= Dice.Range(WeakestShake, 1f);
        return Swing(() => target.LocalAngles, value => target.LocalAngles = value, peaks, seconds).OwnedBy(target);
    }

    public static TweenSequence Sequence() => new();

    private static int SwingCount(float vibrato, float seconds) => Math.Max(2, (int)(vibrato * seconds));

    private static Vector3[] Punches(Vector3 amount, int count, float elasticity)
    {
        var peaks = new Vector3[count];
        for (var i = 0; i < count; i++)
            peaks[i] = amount * (1 - (float)i / count) * (i % 2 == 0 ? 1 : -elasticity);
        return peaks;
    }

    private static ValueTween<Vector3> Swing(Func<Vector3> get, Action<Vector3> set, Vector3[] peaks, float seconds)
    {
        Vector3 Swung(Vector3 rest, float t)
        {
            var swings = MathF.Max(t, 0) * peaks.Length;
            return t >= 1 ? rest : rest + peaks[(int)swings] * MathF.Sin(swings % 1 * MathF.PI);
        }

        return new ValueTween<Vector3>(get, set, Swung, seconds, Ease.Linear);
    }
}
