namespace Engine;

/// <summary>The one random source (SplitMix64). Equal <see cref="State"/> gives equal draws.</summary>
public static class Dice
{
    /// <summary>A launch's place in the sequence.</summary>
    internal sealed class Draws
    {
        public ulong Bits = (ulong)Random.Shared.NextInt64();
    }

    /// <summary>Set it to seed the source; read it to come back to this point later.</summary>
    public static ulong State
    {
        get => Launch.Current.Dice.Bits;
        set => Launch.Current.Dice.Bits = value;
    }

    /// <summary>In [0, 1].</summary>
    public static float Fraction() => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>In [min, max].</summary>
    public static float Range(float min, float max) => Maths.Lerp(min, max, Fraction());

    /// <summary>In [min, max); <paramref name="min"/> when the two are equal.</summary>
    public static int Range(int min, int max) =>
        (int)(min + (long)(((long)max - min) * ((Next() >> 11) / (double)(1UL << 53))));

    public static Vector2 InUnitCircle() => Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Fraction());

    private static ulong Next()
    {
        var bits = Launch.Current.Dice.Bits += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
