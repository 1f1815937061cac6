using Kelzo.UI;
using Kelzo.Videos;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>A screen for a clip: its player, and the picture that shows what the player draws.</summary>
public class UIScreen : Component
{
    internal KelzoVideoPlayer? m_VideoPlayer;
    internal VideoPlayer? m_Surface;
    internal KUIImage? m_Picture;

    private Texture? m_Shown;

    public KelzoVideoPlayer? VidePlayer => m_VideoPlayer.IfAlive();

    // The texture that the player draws into changes when its output is set up again.
    protected override void EachFrame()
    {
        if (m_Surface.IfAlive()?.TargetTexture is { } texture && texture != m_Shown && m_Picture.IsAlive())
            m_Picture.SetTexture(m_Shown = texture);
    }
}
