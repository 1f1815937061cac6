namespace Engine;

/// <summary>Frees what nothing refers to any more, when a screen change has left much of it behind.</summary>
public static class Collector
{
    /// <summary>
    /// A full collection, by default. A host that runs many games in one process puts a lighter one here: they share
    /// one heap, and a full collection would stop them all to sweep what is mostly the others'.
    /// </summary>
    public static Action Collect { get; set; } = () => GC.Collect();
}
