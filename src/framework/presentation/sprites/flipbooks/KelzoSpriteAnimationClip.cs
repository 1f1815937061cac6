namespace Kelzo.Sprites.Animations;

public enum KelzoSpriteAnimationWrapMode
{
    Loop,
    Once,
    PingPong,
    PingPongOnce,
    Single,
}

/// <summary>A named run of frames. One that is played has at least one.</summary>
public class KelzoSpriteAnimationClip
{
    public const float DefaultFPS = 24;

    public List<KelzoSpriteAnimationFrame> ClipFrames { get; init; } = [];
    public string ClipName { get; set; } = "";
    public float FPS { get; set; } = DefaultFPS;
    public int LoopIndexStart { get; set; }
    public int NumberOfFrameToIncrementBy { get; set; } = 1;
    public KelzoSpriteAnimationWrapMode CurrentWrapMode { get; set; }

    /// <summary>In seconds.</summary>
    public float ClipLength => ClipFrames.Count / FPS;
}
