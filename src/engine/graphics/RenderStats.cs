namespace Engine;

/// <summary>What drawing a frame took. A batch is a stretch of geometry that shares its texture and shader.</summary>
public record struct RenderStats(int DrawCalls, int Batches, int Triangles, int Vertices, int Textures)
{
    /// <summary>What a launch's last frame cost.</summary>
    internal sealed class Counts
    {
        public RenderStats LastFrame;
        public double LastFramePixels;
        public bool CountsPixels;
    }

    private static Counts Own => Launch.Current.RenderStats;

    public static RenderStats LastFrame
    {
        get => Own.LastFrame;
        internal set => Own.LastFrame = value;
    }

    /// <summary>
    /// Whether frames count the pixels that they fill: off unless asked for, for the picture needs none of it, and the
    /// count cuts each triangle against the clip.
    /// </summary>
    public static bool CountsPixels
    {
        get => Own.CountsPixels;
        set => Own.CountsPixels = value;
    }

    /// <summary>
    /// The pixels that the last frame filled, counted once for each layer over them; 0 while <see cref="CountsPixels"/>
    /// is off.
    /// </summary>
    public static double LastFramePixels
    {
        get => Own.LastFramePixels;
        internal set => Own.LastFramePixels = value;
    }
}
