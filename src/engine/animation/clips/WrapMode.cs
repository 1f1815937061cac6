namespace Engine;

/// <summary>What whoever plays a clip wants to happen at its end.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
