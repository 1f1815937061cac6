namespace Engine;

/// <summary>Something drawn over all cameras, in screen pixels.</summary>
public interface IOverlay
{
    /// <summary>Higher is drawn later; equal orders are drawn as they were added.</summary>
    int Order { get; }

    void Draw(Painter painter);
}

/// <summary>The overlays that are showing.</summary>
public static class Overlays
{
    /// <summary>What a launch shows over its screen.</summary>
    internal sealed class State
    {
        public readonly List<IOverlay> Showing = [];
    }

    private static State Own => Launch.Current.Overlays;

    private static List<IOverlay> Showing => Own.Showing;

    public static void Add(IOverlay overlay)
    {
        if (!Showing.Contains(overlay))
            Showing.Add(overlay);
    }

    public static void Remove(IOverlay overlay) => Showing.Remove(overlay);

    public static bool IsShowingAny => Showing.Count > 0;

    internal static void Draw(Painter painter)
    {
        Showing.SortStably(static overlay => overlay.Order);
        for (var i = 0; i < Showing.Count; i++)
            painter.Run(Showing[i], static (overlay, with) => overlay.Draw(with));
    }
}
