/*
 * Cuts decimals off numbers, by rounding or by dropping digits: for 1.239, TruncateToTwoDecimals
 * gives 1.24 and TruncateTwoDecimalsNoRounding gives 1.23.
 */
namespace Kelzo.KelzoNetwork.Extensions;

/// <summary>Shortens numbers for telemetry.</summary>
public static class MathExtensions
{
    public const int PERCENTAGE = 100;

    public static double Truncate(this double value) => Math.Truncate(value);

    /// <summary>Rounds, with halves away from zero.</summary>
    public static float TruncateToTwoDecimals(this float value) =>
        (float)Math.Round((double)value, 2, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Cuts towards zero, so -1.239 becomes -1.23.
    /// </summary>
    public static float TruncateTwoDecimalsNoRounding(this float value) =>
        MathF.Truncate(value * PERCENTAGE) / PERCENTAGE;
}
