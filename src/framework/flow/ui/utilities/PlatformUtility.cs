using Kelzo.Platforms;

namespace Kelzo.UI.Utilities;

public static class PlatformUtility
{
    /// <summary>The platform whose look the interface takes.</summary>
    public static PlatformType GetTargetPlatform() => PlatformInfo.Current;
}
