using Kelzo.Sprites;

namespace Kelzo.UI.Components;

/// <summary>The two world coordinates between which a clipping shader lets a renderer show.</summary>
internal readonly record struct ClipBand(float TopOrLeft, float BottomOrRight)
{
    private const string TopProperty = "_PositionTop";
    private const string BottomProperty = "_PositionBottom";

    /// <summary>Without a shader, the renderer keeps the one it has.</summary>
    public void Apply(Renderer renderer, Shader? shader)
    {
        var material = renderer.OwnMaterial.Set(TopProperty, TopOrLeft).Set(BottomProperty, BottomOrRight);
        material.Shader = shader ?? material.Shader;
        // Otherwise a button's next face would bring the unclipped material back.
        renderer.Get<KelzoSprite>()?.CheckForOriginalMaterial();
    }
}
