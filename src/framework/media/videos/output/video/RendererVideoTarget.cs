namespace Kelzo.Videos.Output.Video;

/// <summary>Puts a video in the place of one texture of a renderer's material.</summary>
public abstract class RendererVideoTarget : VideoTarget
{
    public Renderer? Renderer;

    public string TargetMaterialProperty { get; set; } = Material.MainTextureProperty;
    public Renderer? TargetMaterialRenderer => GetRenderer();

    public override VideoSurface RenderMode => VideoSurface.Material;

    public Renderer? GetRenderer() => Renderer.IfAlive();
}
