namespace Engine;

/// <summary>A setting that each particle draws for itself. Write <c>(20, 40)</c>, or <c>30</c> for a fixed one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(double value) => new((float)value, (float)value);

    public static implicit operator FloatRange((double Min, double Max) range) =>
        new((float)range.Min, (float)range.Max);
}
