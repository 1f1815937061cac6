using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Data that lives outside the scenes: a picture, a clip, a module's settings. Make one with <c>new</c> and set its
/// values; it wakes when the builder that made it is done, at <see cref="Wake"/>, or else with the next frame.
/// </summary>
public abstract class Asset : EngineObject
{
    /// <summary>A launch's assets made since they last woke.</summary>
    internal sealed class Births
    {
        public readonly Queue<Asset> Newborn = [];
    }

    private static Births Own => Launch.Current.Asset;

    private static Queue<Asset> Newborn => Own.Newborn;

    private bool _awake;

    protected Asset()
    {
        if (MainThread.IsCurrent && HasWakeHandlers(GetType()))
        {
            lock (Newborn)
                Newborn.Enqueue(this);
        }
    }

    public string Name { get; set; } = "";

    /// <summary>Comes from <see cref="BuiltIn"/>, is shared by all who load it, and ignores destruction.</summary>
    [field: NotCopied]
    public bool IsBuiltIn { get; internal set; }

    public static T Create<T>()
        where T : Asset => (T)Create(typeof(T));

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole.Justification)]
    public static Asset Create(Type type)
    {
        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Wake();
        return asset;
    }

    public void Wake()
    {
        if (_awake || Going)
            return;
        _awake = true;
        Guard.Call(this, static asset => asset.WhenWoken());
        Guard.Call(this, static asset => asset.WhenEnabled());
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static void WakeNewborn()
    {
        while (NextNewborn() is { } asset)
            asset.Wake();
    }

    protected virtual void WhenWoken() { }

    protected virtual void WhenEnabled() { }

    protected virtual void WhenDisabled() { }

    protected virtual void WhenDestroyed() { }

    private protected override void TearDown()
    {
        if (_awake)
            Guard.Call(this, static asset => asset.WhenDisabled());
        Guard.Call(this, static asset => asset.WhenDestroyed());
    }

    // The engine's own assets have none, and may be made by the thousand.
    private static bool HasWakeHandlers(Type type) => type.Assembly != typeof(Asset).Assembly;

    private static Asset? NextNewborn()
    {
        var newborn = Newborn;
        // Every look-up of a resource asks, and most find none: those take no lock.
        if (newborn.Count == 0)
            return null;
        lock (newborn)
            return newborn.TryDequeue(out var asset) ? asset : null;
    }
}
