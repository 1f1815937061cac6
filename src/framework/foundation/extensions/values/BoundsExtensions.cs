namespace Kelzo.Extensions;

/// <summary>Boxes within boxes, and what is in a box.</summary>
public static class BoundsExtensions
{
    public static bool Contains(this Bounds self, Bounds bounds) =>
        self.Contains(bounds.Min) && self.Contains(bounds.Max);

    public static Vector3 GetRandomPoint(this Bounds self) => self.Min + self.Size * Vector3Extensions.GetRandom01();

    public static float GetVolume(this Bounds self) => self.Size.X * self.Size.Y * self.Size.Z;
}
