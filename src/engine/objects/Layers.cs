namespace Engine;

/// <summary>The 32 layers by which cameras and physics queries pick objects. The catalog names them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Unknown = -1;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    public static int Named(string name) => App.Catalog.LayerNamed(name);

    /// <summary>Unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= Named(name) is var layer and not Unknown ? 1 << layer : 0;
        return mask;
    }

    public static bool IsIn(int layer, int mask) => (mask & (1 << layer)) != 0;
}
