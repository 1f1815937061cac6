namespace Kelzo.KelzoNetwork.Hub.Utilities;

// The screen's shape, whose names are the folders of the hub's templates.
public static partial class KelzoNetworkHardwareSettings
{
    private const float Wide = 2.0f;
    private const float Widescreen = 1.77f;

    public enum ePlayerAspect
    {
        None,
        _4x3,
        _2x1,
        _16x9,
        _3x4,
        _1x2,
        _9x16,
    }

    /// <summary>Classified anew at each read.</summary>
    public static ePlayerAspect PlayerAspect
    {
        get
        {
            float width = Screen.Width;
            float height = Screen.Height;
            if (!IsPortrait())
                return width / height >= Wide ? ePlayerAspect._2x1
                    : width / height >= Widescreen ? ePlayerAspect._16x9
                    : ePlayerAspect._4x3;
            return height / width >= Wide ? ePlayerAspect._1x2
                : height / width >= Widescreen ? ePlayerAspect._9x16
                : ePlayerAspect._3x4;
        }
    }

    public static bool IsPortrait() => Screen.Width < Screen.Height;
}
