namespace Kelzo.Hardware.Devices;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public float AspectRatio => (float)Width / Height;
}
