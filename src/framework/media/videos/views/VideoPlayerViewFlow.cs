using Kelzo.Debugging;
using Kelzo.Flow;

namespace Kelzo.Videos.Views;

/// <summary>How the video views ask the flow for something: additively, so that the calling view stays loaded.</summary>
public static class VideoPlayerViewFlow
{
    public const string DebugTag = "Videos";
    public const string PlayVideoAction = "PLAY_VIDEO";

    public static void TriggerAction(string? actionKey, Dictionary<string, object?>? parameters = null)
    {
        if (string.IsNullOrEmpty(actionKey))
            Dekelzo.LogWarningFormat(DebugTag, "[{0}] Flow action key is null or empty.", DebugTag);
        else
            FlowManager.Instance.TriggerAction(actionKey, parameters, null, LoadMode.Additive);
    }
}
