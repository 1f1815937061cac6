/*
 * Shows a ramp on one object without altering the material it shares with others. On waking it
 * finds the renderer and sets the texture; the first set swaps in a copy of the material, and
 * disabling puts the source back. Call UpdateMaterial after changing the resource, its gradient or
 * the property name, since nothing here watches them.
 */
namespace Kelzo.Colors;

/// <summary>Puts a ramp texture into a private copy of its object's material, until it is disabled.</summary>
public class DynamicColorRamp : Component
{
    internal ColorRampResource? _resource;
    internal string _texturePropertyName = "_RampTex";
    internal Renderer? _renderer;

    private Material? _newMaterial;
    private Material? _sourceMaterial;

    public ColorRampResource? Resource => _resource;
    public Texture? Texture => GetTexture(_resource);

    public static Texture? GetTexture(ColorRampResource? resource) => resource.IfAlive()?.GetTexture();

    public void Initialize() => _renderer = _renderer.IfAlive() ?? Get<Renderer>();

    public void UpdateMaterial()
    {
        if (Enabled && _renderer.IsAlive() && !string.IsNullOrEmpty(_texturePropertyName))
            SetMaterialTexture(_renderer, _texturePropertyName, Texture);
    }

    public void SetMaterialTexture(Renderer? targetRenderer, string propertyName, Texture? texture)
    {
        if (!targetRenderer.IsAlive())
            return;
        // The copy is made once and later calls write to it, so _sourceMaterial keeps the material
        // from before the swap.
        if (_newMaterial == null)
        {
            _sourceMaterial = targetRenderer.SharedMaterial ?? targetRenderer.OwnMaterial;
            targetRenderer.SharedMaterial = _newMaterial = new(_sourceMaterial);
        }
        if (_newMaterial.Has(propertyName))
            _newMaterial.Set(propertyName, texture);
    }

    protected override void WhenWoken()
    {
        Initialize();
        UpdateMaterial();
    }

    protected override void WhenDisabled()
    {
        if (!_renderer.IsAlive() || !_sourceMaterial.IsAlive() || _renderer.SharedMaterial == _sourceMaterial)
            return;
        _renderer.SharedMaterial = _sourceMaterial;
        // With both cleared, the next texture set copies the renderer's material afresh.
        _sourceMaterial = _newMaterial = null;
    }
}
