using Kelzo.Extensions;

namespace Kelzo.Utilities;

/// <summary>Keeps a shader and a colour on an object and its children, whoever changes them.</summary>
public class ShaderSwitcher : Component
{
    private const float SameColorSquared = 1e-10f;

    public string OriginalShaderName = "";
    public string NewShaderName = "";
    public Color MainColor = Color.White;

    private Renderer? _renderer;

    public void SwitchShader()
    {
        SceneObject.ReplaceShader(Shader.Find(OriginalShaderName), Shader.Find(NewShaderName));
        SceneObject.ChangeShaderMainColor(MainColor);
    }

    protected override void WhenStarted()
    {
        _renderer = Get<Renderer>();
        SwitchShader();
    }

    protected override void EachLateFrame()
    {
        if (_renderer.IfAlive()?.OwnMaterial is not { } material)
            return;
        if (
            material.Shader.Name != NewShaderName
            || (material.Color - MainColor).ToVector().LengthSquared() >= SameColorSquared
        )
            SwitchShader();
    }
}
