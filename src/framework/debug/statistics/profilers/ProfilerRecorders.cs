/*
 * Names the counters on offer and makes their recorders on request. Each recorder class supplies
 * its Key and leaves the rest to KelzoMemoryRecorder or KelzoRenderRecorder. ProfilerRecorders.All
 * pairs a class's full name with a function that creates it; StatisticsTabLayout requests a switch
 * per entry, StatisticsTab checks saved names with IsKnown, and Create turns a name into a new
 * recorder. A new counter therefore needs both a class and an entry in All: the class alone
 * compiles but gets no switch.
 */
using System.Collections.Immutable;

namespace Kelzo.Debugging.Dashboard.Statistics.Profilers;

// The counters that a tester can pick. Those that this engine does not keep have no samples, and read 0.

public sealed class AudioReservedMemoryRecorder : KelzoMemoryRecorder
{
    /// <summary>
    /// The Key is a second name beside the class name: the switch, the saved list and All go by the
    /// class, so the two can differ in spelling.
    /// </summary>
    public override string Key => "Audio Reserved Memory";
}

public sealed class AudioUsedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Audio Used Memory";
}

public sealed class DrawCallsCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Draw Calls Count";
}

public sealed class GcReservedMemoryRecorder : KelzoMemoryRecorder
{
    /// <summary>
    /// Key writes GC in capitals, while LabelFor makes "Gc Reserved Memory Recorder" of the class
    /// name, and the switch shows the latter.
    /// </summary>
    public override string Key => "GC Reserved Memory";
}

public sealed class GcUsedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "GC Used Memory";
}

public sealed class GfxReservedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Gfx Reserved Memory";
}

public sealed class GfxUsedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Gfx Used Memory";
}

/// <summary>
/// Built on KelzoRenderRecorder although its key speaks of bytes, as are the other counters whose
/// keys end in Bytes.
/// </summary>
public sealed class IndexBufferUploadInFrameBytesRecorder : KelzoRenderRecorder
{
    public override string Key => "Index Buffer Upload In Frame Bytes";
}

public sealed class IndexBufferUploadInFrameCountRecorder : KelzoRenderRecorder
{
    /// <summary>
    /// Differs from the key of the bytes counter only in its last word, so take care to change that
    /// word when copying one of these pairs.
    /// </summary>
    public override string Key => "Index Buffer Upload In Frame Count";
}

public sealed class ProfilerReservedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Profiler Reserved Memory";
}

public sealed class ProfilerUsedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Profiler Used Memory";
}

public sealed class RenderTexturesBytesRecorder : KelzoRenderRecorder
{
    public override string Key => "Render Textures Bytes";
}

public sealed class RenderTexturesChangesCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Render Textures Changes Count";
}

public sealed class RenderTexturesCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Render Textures Count";
}

public sealed class SetPassCallsCountRecorder : KelzoRenderRecorder
{
    /// <summary>
    /// Key keeps SetPass as one word, while the switch's label splits it: "Set Pass Calls Count
    /// Recorder".
    /// </summary>
    public override string Key => "SetPass Calls Count";
}

public sealed class ShadowCastersCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Shadow Casters Count";
}

/// <summary>
/// System has only this Used counter, without the Reserved partner that Audio, GC, Gfx, Profiler,
/// Total and Video have.
/// </summary>
public sealed class SystemUsedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "System Used Memory";
}

public sealed class TotalBatchesCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Total Batches Count";
}

public sealed class TotalReservedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Total Reserved Memory";
}

public sealed class TotalUsedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Total Used Memory";
}

public sealed class TrianglesCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Triangles Count";
}

public sealed class UsedBuffersBytesRecorder : KelzoRenderRecorder
{
    public override string Key => "Used Buffers Bytes";
}

public sealed class UsedBuffersCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Used Buffers Count";
}

public sealed class UsedTexturesBytesRecorder : KelzoRenderRecorder
{
    public override string Key => "Used Textures Bytes";
}

public sealed class UsedTexturesCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Used Textures Count";
}

public sealed class VertexBufferUploadInFrameBytesRecorder : KelzoRenderRecorder
{
    public override string Key => "Vertex Buffer Upload In Frame Bytes";
}

public sealed class VertexBufferUploadInFrameCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Vertex Buffer Upload In Frame Count";
}

public sealed class VerticesCountRecorder : KelzoRenderRecorder
{
    public override string Key => "Vertices Count";
}

public sealed class VideoReservedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Video Reserved Memory";
}

public sealed class VideoUsedMemoryRecorder : KelzoMemoryRecorder
{
    public override string Key => "Video Used Memory";
}

/// <summary>Every recorder, in the order of their names. Only these names are ever resolved.</summary>
internal static class ProfilerRecorders
{
    /// <summary>
    /// The order here is the order in which StatisticsTabLayout requests the switches, and the
    /// number of entries, 30, sets its number of rows. Names come from typeof, so renaming or
    /// moving a class changes its entry along with it, but a launch list saved under the old name
    /// then fails IsKnown and loses that recorder. The functions delay creation: filling the table
    /// makes no recorder, and each call of one makes a new object. Create takes the first match, so
    /// a second entry with the same name would add a switch but not be reached.
    /// </summary>
    public static readonly ImmutableArray<(string FullName, Func<KelzoProfilerRecorder> Create)> All =
    [
        (typeof(AudioReservedMemoryRecorder).FullName!, () => new AudioReservedMemoryRecorder()),
        (typeof(AudioUsedMemoryRecorder).FullName!, () => new AudioUsedMemoryRecorder()),
        (typeof(DrawCallsCountRecorder).FullName!, () => new DrawCallsCountRecorder()),
        (typeof(GcReservedMemoryRecorder).FullName!, () => new GcReservedMemoryRecorder()),
        (typeof(GcUsedMemoryRecorder).FullName!, () => new GcUsedMemoryRecorder()),
        (typeof(GfxReservedMemoryRecorder).FullName!, () => new GfxReservedMemoryRecorder()),
        (typeof(GfxUsedMemoryRecorder).FullName!, () => new GfxUsedMemoryRecorder()),
        (typeof(IndexBufferUploadInFrameBytesRecorder).FullName!, () => new IndexBufferUploadInFrameBytesRecorder()),
        (typeof(IndexBufferUploadInFrameCountRecorder).FullName!, () => new IndexBufferUploadInFrameCountRecorder()),
        (typeof(ProfilerReservedMemoryRecorder).FullName!, () => new ProfilerReservedMemoryRecorder()),
        (typeof(ProfilerUsedMemoryRecorder).FullName!, () => new ProfilerUsedMemoryRecorder()),
        (typeof(RenderTexturesBytesRecorder).FullName!, () => new RenderTexturesBytesRecorder()),
        (typeof(RenderTexturesChangesCountRecorder).FullName!, () => new RenderTexturesChangesCountRecorder()),
        (typeof(RenderTexturesCountRecorder).FullName!, () => new RenderTexturesCountRecorder()),
        (typeof(SetPassCallsCountRecorder).FullName!, () => new SetPassCallsCountRecorder()),
        (typeof(ShadowCastersCountRecorder).FullName!, () => new ShadowCastersCountRecorder()),
        (typeof(SystemUsedMemoryRecorder).FullName!, () => new SystemUsedMemoryRecorder()),
        (typeof(TotalBatchesCountRecorder).FullName!, () => new TotalBatchesCountRecorder()),
        (typeof(TotalReservedMemoryRecorder).FullName!, () => new TotalReservedMemoryRecorder()),
        (typeof(TotalUsedMemoryRecorder).FullName!, () => new TotalUsedMemoryRecorder()),
        (typeof(TrianglesCountRecorder).FullName!, () => new TrianglesCountRecorder()),
        (typeof(UsedBuffersBytesRecorder).FullName!, () => new UsedBuffersBytesRecorder()),
        (typeof(UsedBuffersCountRecorder).FullName!, () => new UsedBuffersCountRecorder()),
        (typeof(UsedTexturesBytesRecorder).FullName!, () => new UsedTexturesBytesRecorder()),
        (typeof(UsedTexturesCountRecorder).FullName!, () => new UsedTexturesCountRecorder()),
        (typeof(VertexBufferUploadInFrameBytesRecorder).FullName!, () => new VertexBufferUploadInFrameBytesRecorder()),
        (typeof(VertexBufferUploadInFrameCountRecorder).FullName!, () => new VertexBufferUploadInFrameCountRecorder()),
        (typeof(VerticesCountRecorder).FullName!, () => new VerticesCountRecorder()),
        (typeof(VideoReservedMemoryRecorder).FullName!, () => new VideoReservedMemoryRecorder()),
        (typeof(VideoUsedMemoryRecorder).FullName!, () => new VideoUsedMemoryRecorder()),
    ];

    /// <summary>
    /// Compares the whole name, namespace included, and minds capitals: "DrawCallsCountRecorder"
    /// alone gives false. The table is searched entry by entry, which is little work for 30 names.
    /// </summary>
    public static bool IsKnown(string fullName) => All.Any(entry => entry.FullName == fullName);

    /// <summary>
    /// For an unknown name FirstOrDefault gives a tuple whose Create is null, so the ?. makes the
    /// result null instead of throwing. A caller has to deal with that null, or ask IsKnown first.
    /// </summary>
    public static KelzoProfilerRecorder? Create(string fullName) =>
        All.FirstOrDefault(entry => entry.FullName == fullName).Create?.Invoke();
}
