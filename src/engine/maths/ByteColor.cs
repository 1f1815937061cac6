namespace Engine;

/// <summary>A colour with eight bits a channel, as pixels hold it.</summary>
public record struct ByteColor(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(ByteColor c) => Color.FromVector(new Vector4(c.R, c.G, c.B, c.A) / 255);

    public static explicit operator ByteColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
