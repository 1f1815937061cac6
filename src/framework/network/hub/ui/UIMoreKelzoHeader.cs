/*
 * Puts the downloaded banner on the header image, looked up by the address that
 * LocalizedHeaderRequest publishes. While the address is empty or no texture is found, the header
 * stays as it is.
 */
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.UI;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>The banner over the hub's popup, once it has been downloaded.</summary>
public class UIMoreKelzoHeader : Component
{
    internal KUIImage? m_HeaderImage;

    private Texture? m_Shown;

    public void SetLocalizedHeader()
    {
        if (!m_HeaderImage.IsAlive() || LocalizedHeaderRequest.HeaderRemoteURL is not { Length: > 0 } address)
            return;
        if (NetworkMedia.Provider?.GetTextureForRemoteUri(address) is not { } texture)
            return;

        // The shown texture is owned here, so the former one is released when another replaces it.
        World.Destroy(m_Shown);
        m_HeaderImage.SetTexture(m_Shown = texture);
        m_HeaderImage.Color = Color.White;
    }

    public void ToggleUI(bool show) => m_HeaderImage.IfAlive()?.Enabled = show;

    protected override void WhenDestroyed() => World.Destroy(m_Shown);
}
