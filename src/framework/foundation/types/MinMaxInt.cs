namespace Kelzo.Types;

/// <summary>A range of whole numbers; a random value stays below <see cref="Max"/>.</summary>
public record struct MinMaxInt(int Min, int Max)
{
    public readonly int GetRandomValue() => Dice.Range(Min, Max);

    public readonly float Lerp(float ratio) => Maths.Lerp(Min, Max, ratio);
}
