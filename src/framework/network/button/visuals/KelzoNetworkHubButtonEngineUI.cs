using Engine.Ui;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>The hub button drawn by a canvas image, with a flat collider for fingers.</summary>
public class KelzoNetworkHubButtonEngineUI : KelzoNetworkHubButton
{
    internal Collider2D? _buttonCollider2D;

    private Image? _buttonImage;

    public Collider2D? ButtonCollider2D => _buttonCollider2D;

    public override float ButtonColliderWidth => _buttonCollider2D.IfAlive()?.Bounds.Size.X ?? 0;

    public override Material? ButtonRendererMaterial => _buttonImage.IfAlive()?.Material;

    public override void AssignRenderer() => _buttonImage ??= m_Button.Get<Image>();

    /// <summary>Switched off and on, the image is drawn again with its material's new textures.</summary>
    public override void RefreshRenderer()
    {
        if (_buttonImage.IfAlive() is not { } image)
            return;
        image.Enabled = false;
        image.Enabled = true;
    }
}
