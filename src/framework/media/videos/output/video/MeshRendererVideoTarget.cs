/*
 * Treats the mesh's local X and Y scale as its size, both when measuring and when scaling, and
 * leaves Z as it was. The transform is taken once, on waking.
 */
namespace Kelzo.Videos.Output.Video;

/// <summary>Shows a video on a unit mesh, which it scales.</summary>
public class MeshRendererVideoTarget : RendererVideoTarget
{
    private Transform? _transform;

    public override Vector2 GetTargetSize() => _transform.IfAlive()?.LocalScale.XY ?? default;

    public override void SetScaledSize(Vector2 size)
    {
        if (_transform.IsAlive())
            _transform.LocalScale = new(size, _transform.LocalScale.Z);
    }

    protected override void WhenWoken() => _transform = GetRenderer()?.Transform;
}
