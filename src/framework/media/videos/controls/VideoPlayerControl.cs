using Kelzo.UI.Utilities;

namespace Kelzo.Videos.UI;

/// <summary>An on-screen control of a video, which fades in and out.</summary>
public class VideoPlayerControl : Component
{
    internal GraphicFader? _graphicFader;

    public bool IsEnabled
    {
        set => SetEnabled(value);
    }

    public void SetEnabled(bool isEnabled)
    {
        if (isEnabled)
            _graphicFader?.FadeIn();
        else
            _graphicFader?.FadeOut();
    }
}
