using Kelzo.UI;
using Kelzo.Videos;
using Kelzo.Videos.Output.Video;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>A screen for a clip: its player, and the picture that shows what the player draws.</summary>
public class UIScreen : Component
{
    internal KelzoVideoPlayer? m_VideoPlayer;
    internal RenderTextureVideoTarget? m_Target;
    internal KUIImage? m_Picture;

    private Texture? m_Shown;

    public KelzoVideoPlayer? VidePlayer => m_VideoPlayer.IfAlive();

    // The target makes a new texture whenever the clip's shape is known.
    protected override void EachFrame()
    {
        if (m_Target.IfAlive()?.TargetTexture is { } texture && texture != m_Shown && m_Picture.IsAlive())
            m_Picture.SetTexture(m_Shown = texture);
    }
}
