namespace Kelzo.KelzoNetwork.Hub;

/// <summary>The kinds of creative that a tap can come from. The names go into telemetry and campaign tokens.</summary>
public static class TappableHubAsset
{
    public enum eType
    {
        None,
        Img,
        Ico,
        Vid,
        Scr,
        Ban,
        Log,
    }
}
