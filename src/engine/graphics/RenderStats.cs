namespace Engine;

/// <summary>What drawing a frame took. A batch is a stretch of geometry that shares its texture and shader.</summary>
public record struct RenderStats(int DrawCalls, int Batches, int Triangles, int Vertices, int Textures)
{
    public static RenderStats LastFrame { get; internal set; }
}
