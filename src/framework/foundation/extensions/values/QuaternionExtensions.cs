namespace Kelzo.Extensions;

/// <summary>Tells a rotation from four numbers that are none.</summary>
public static class QuaternionExtensions
{
    public static bool IsValid(this Quaternion self) =>
        !float.IsNaN(self.X + self.Y + self.Z + self.W) && self != Quaternion.Zero;
}
