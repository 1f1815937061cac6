/*
 * Names the screen's shape by cutting its long-to-short ratio to two decimals and looking that
 * number up in a fixed table.
 */
using Kelzo.KelzoNetwork.Extensions;

namespace Kelzo.KelzoNetwork.Hub.Utilities;

public static partial class KelzoNetworkHardwareSettings
{
    public const string OTHERS = "Others";
    public const float RATIO_19_9 = 2.11f;
    public const float RATIO_2_1 = 2f;
    public const float RATIO_16_9 = 1.77f;
    public const float RATIO_160_93 = 1.72f;
    public const float RATIO_16_10 = 1.6f;
    public const float RATIO_4_3 = 1.33f;
    public const float RATIO_75_133 = 0.56f;

    /// <summary>
    /// The lookup needs an exact match, so a key must be the ratio cut, not rounded, to two
    /// decimals. A 1920 by 1080 screen gives 1.777, cut to 1.77 and named "16:9"; a key of 1.78
    /// would miss it. A 2400 by 1080 screen gives 2.22, which has no entry and becomes "Others".
    /// </summary>
    private static readonly IReadOnlyDictionary<float, string> ASPECT_RATIO_LIST = new Dictionary<float, string>()
    {
        [RATIO_19_9] = "19:9",
        [RATIO_2_1] = "2:1",
        [RATIO_16_9] = "16:9",
        [RATIO_160_93] = "160:93",
        [RATIO_16_10] = "16:10",
        [RATIO_4_3] = "4:3",
        [RATIO_75_133] = "75:133",
    }.AsReadOnly();

    /// <summary>The screen's long side over its short one.</summary>
    public static float LongToShortRatio =>
        (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);

    /// <summary>The screen's shape as telemetry names it.</summary>
    public static string GetAspectRatio() =>
        ASPECT_RATIO_LIST.GetValueOrDefault(LongToShortRatio.TruncateTwoDecimalsNoRounding(), OTHERS);
}
