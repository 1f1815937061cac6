using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Anything that can be destroyed: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    /// <summary>The last id that a launch gave.</summary>
    internal sealed class Ids
    {
        public int LastId;
    }

    /// <summary>Unique within a run, and rising in order of creation.</summary>
    public int InstanceId { get; } = System.Threading.Interlocked.Increment(ref Launch.Current.EngineObject.LastId);

    internal bool Gone { get; private protected set; }

    /// <summary>True from the moment that destruction begins, while the last handlers still run.</summary>
    internal bool Going { get; private set; }

    internal void DestroyNow()
    {
        if (Going)
            return;
        Going = true;
        TearDown();
        Gone = true;
    }

    private protected abstract void TearDown();

    protected internal void ThrowIfDestroyed()
    {
        if (Gone)
            throw new DestroyedObjectException(this);
    }
}

/// <summary>A destroyed object counts as none, which <c>?.</c>, <c>??</c> and <c>is null</c> cannot see. These can.</summary>
public static class Liveness
{
    /// <summary>Takes any reference, because an interface may hide a component.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? thing)
        where T : class => thing is not (null or EngineObject { Gone: true });

    public static T? IfAlive<T>(this T? thing)
        where T : class => thing.IsAlive() ? thing : null;
}
