namespace Kelzo.Extensions;

/// <summary>From grid cells to positions.</summary>
public static class Vector3IntExtensions
{
    public static Vector3 Multiply(this IntVector3 self, float scalar) => new Vector3(self.X, self.Y, self.Z) * scalar;
}
