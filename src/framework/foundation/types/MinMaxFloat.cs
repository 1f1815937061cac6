namespace Kelzo.Types;

/// <summary>A range of numbers that includes both ends.</summary>
public record struct MinMaxFloat(float Min, float Max)
{
    public readonly float GetRandomValue() => Dice.Range(Min, Max);

    public readonly float Lerp(float ratio) => Maths.Lerp(Min, Max, ratio);
}
