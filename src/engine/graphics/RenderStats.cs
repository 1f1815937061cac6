namespace Engine;

/// <summary>What drawing a frame took. A batch is a stretch of geometry that shares its texture and shader.</summary>
public record struct RenderStats(int DrawCalls, int Batches, int Triangles, int Vertices, int Textures)
{
    public static RenderStats LastFrame { get; internal set; }

    /// <summary>The pixels that the last frame filled, counted once for each layer over them.</summary>
    public static double LastFramePixels { get; internal set; }
}
