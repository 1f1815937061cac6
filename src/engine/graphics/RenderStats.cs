namespace Engine;

/// <summary>What drawing a frame took. A batch is a stretch of geometry that shares its texture and shader.</summary>
public record struct RenderStats(int DrawCalls, int Batches, int Triangles, int Vertices, int Textures)
{
    /// <summary>What a launch's last frame cost.</summary>
    internal sealed class Counts
    {
        public RenderStats LastFrame;
        public double LastFramePixels;
    }

    private static Counts Own => Launch.Current.RenderStats;

    public static RenderStats LastFrame
    {
        get => Own.LastFrame;
        internal set => Own.LastFrame = value;
    }

    /// <summary>The pixels that the last frame filled, counted once for each layer over them.</summary>
    public static double LastFramePixels
    {
        get => Own.LastFramePixels;
        internal set => Own.LastFramePixels = value;
    }
}
