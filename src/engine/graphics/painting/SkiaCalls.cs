/*
 * Hands triangles, shader programs and plain colours straight to Skia's native library through
 * pointers and handles. Each public method builds native objects, gives them to a canvas or paint,
 * then drops its own reference; Skia counts references, so what the paint still uses lives on. The
 * methods share no state, but a paint holds one shader at a time, so the last setter called before
 * DrawTriangles decides what its paint contributes.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>The calls of every frame, made directly: their managed wrappers want exact arrays and leave garbage.</summary>
internal static unsafe partial class SkiaCalls
{
    private const string Library = "libSkiaSharp";

    /// <param name="colourMode">How the paint's shader, the source, meets the vertex colours.</param>
    public static void DrawTriangles(
        SKCanvas canvas,
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> indexes,
        SKPaint paint,
        SKBlendMode colourMode
    )
    {
        // Pinning keeps the garbage collector from moving the spans while native code reads them;
        // an empty span pins as a null pointer.
        fixed (
            void* p = positions,
                u = uvs,
                c = colors,
                i = indexes
        )
        {
            // The vertex count comes from the positions alone, so uvs and colours, where given,
            // must be at least as long. Indexes of 16 bits reach only vertices 0 to 65535. The
            // arrays are copied, so the caller may refill its buffers on return.
            var vertices = sk_vertices_make_copy(
                (int)SKVertexMode.Triangles,
                positions.Length,
                p,
                u,
                c,
                indexes.Length,
                i
            );
            sk_canvas_draw_vertices(canvas.Handle, vertices, (int)colourMode, paint.Handle);
            sk_vertices_unref(vertices);
        }
    }

    public static void SetProgram(
        SKPaint paint,
        SKRuntimeEffect effect,
        ReadOnlySpan<float> uniforms,
        ReadOnlySpan<nint> samplers
    )
    {
        fixed (
            void* u = uniforms,
                s = samplers
        )
        {
            // The length is in bytes: three floats make 12.
            var data = sk_data_new_with_copy(u, uniforms.Length * sizeof(float));
            var shader = sk_runtimeeffect_make_shader(effect.Handle, data, s, samplers.Length, null);
            sk_paint_set_shader(paint.Handle, shader);
            // The paint has taken its own reference by now; without this release, and the one
            // below, each call would leak native memory.
            sk_shader_unref(shader);
            sk_data_unref(data);
        }
    }

    /// <summary>Gives the paint a colour kept only where the mask is clear: the colour out of the mask.</summary>
    public static void SetHeldBack(SKPaint paint, Color colour, SKShader mask)
    {
        var linear = new SKColorF(colour.R, colour.G, colour.B, colour.A);
        var flat = sk_shader_new_color4f(&linear, 0);
        // SrcOut scales the flat colour by one minus the mask's alpha: alpha 0.25 leaves 0.75 of
        // it, alpha 1 leaves nothing.
        var heldBack = sk_shader_new_blend((int)SKBlendMode.SrcOut, mask.Handle, flat);
        sk_paint_set_shader(paint.Handle, heldBack);
        sk_shader_unref(heldBack);
        sk_shader_unref(flat);
    }

    /// <summary>Gives the paint a colour of full precision, as <see cref="SetHeldBack"/> gives it where nothing is held back.</summary>
    public static void SetColour(SKPaint paint, Color colour)
    {
        var linear = new SKColorF(colour.R, colour.G, colour.B, colour.A);
        var flat = sk_shader_new_color4f(&linear, 0);
        sk_paint_set_shader(paint.Handle, flat);
        sk_shader_unref(flat);
    }

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        int mode,
        int count,
        void* positions,
        void* uvs,
        void* colors,
        int indexCount,
        void* indexes
    );

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, int blend, nint paint);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);

    [LibraryImport(Library)]
    private static partial nint sk_data_new_with_copy(void* bytes, nint length);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(nint data);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_make_shader(
        nint effect,
        nint uniforms,
        void* children,
        nint childCount,
        void* matrix
    );

    [LibraryImport(Library)]
    private static partial nint sk_shader_new_color4f(SKColorF* colour, nint colourSpace);

    /// <summary>
    /// The destination comes before the source; swapped, SrcOut would keep the mask outside the
    /// colour instead.
    /// </summary>
    [LibraryImport(Library)]
    private static partial nint sk_shader_new_blend(int mode, nint destination, nint source);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Library)]
    private static partial void sk_shader_unref(nint shader);
}
