namespace Kelzo.UI.Components.Scaling;

/// <summary>Gives a plane that lies along x and z the shape of its texture.</summary>
[Obsolete("ScaleToRatio is deprecated. Use ScaleByDeviceScreenSize instead.")]
public class ScaleToRatio : Component
{
    protected override void WhenStarted()
    {
        if (Get<Renderer>()?.SharedMaterial?.MainTexture is not { Size: var size })
            return;

        var scale = Transform.LocalScale;
        if (size.Y < size.X && scale.Z >= scale.X)
            scale.Z = scale.X * size.Y / size.X;
        else if (size.X < size.Y && scale.X >= scale.Z)
            scale.X = scale.Z * size.X / size.Y;
        Transform.LocalScale = scale;
    }
}
