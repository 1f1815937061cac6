namespace Kelzo.Videos.Utilities;

/// <summary>The size that a picture takes in a target, for each way of fitting it.</summary>
public static class ScalingMethods
{
    public delegate Vector2 ScalingMethod(Vector2 sourceSize, Vector2 targetSize);

    public static ScalingMethod? GetMethod(VideoFit aspectRatio) =>
        Enum.IsDefined(aspectRatio) ? (source, target) => aspectRatio.SizeFor(source, target) : null;

    public static float GetAspectRatio(Vector2 size) => size.X == 0 || size.Y == 0 ? 0 : size.X / size.Y;
}
