namespace Engine.Ui;

/// <summary>Measures and arranges rectangles, widths before heights, and only where something has changed.</summary>
public static class Layout
{
    // Arranging may change what is asked for; a layout that never settles goes on in the next frame.
    private const int MostRounds = 4;

    /// <summary>What a launch is to lay out again.</summary>
    internal sealed class State
    {
        public readonly List<UiRect> Dirty = [];
        public readonly List<UiRect> Round = [];
        public Transform? Rebuilding;
        public int Rebuilds;
    }

    private static State Own => Launch.Current.Layout;

    private static List<UiRect> Dirty => Own.Dirty;

    private static List<UiRect> Round => Own.Round;

    /// <summary>How many rebuilds there have been since launch.</summary>
    public static int Rebuilds
    {
        get => Own.Rebuilds;
        private set => Own.Rebuilds = value;
    }

    /// <summary>Has the rectangle, and the groups that depend on it, laid out by the next canvas pass.</summary>
    public static void MarkDirty(UiRect? rect)
    {
        if (!rect.IsAlive() || !rect.SceneObject.IsActive)
            return;
        while (rect.Parent is { } parent && parent.Get<LayoutGroup>() is { Enabled: true })
            rect = parent;
        if (rect.AwaitsLayout)
            return;
        rect.AwaitsLayout = true;
        Dirty.Add(rect);
    }

    /// <summary>Lays out the rectangle and everything below it at once.</summary>
    public static void Rebuild(UiRect rect)
    {
        var outer = Own.Rebuilding;
        var size = rect.Size;
        Own.Rebuilding = rect.Transform;
        Rebuilds++;
        try
        {
            Arrange(rect, Axis.Horizontal);
            Arrange(rect, Axis.Vertical);
        }
        finally
        {
            Own.Rebuilding = outer;
        }
        if (rect.Size != size && rect.Parent?.Get<LayoutGroup>() is not null)
            NoteResize(rect);
    }

    /// <summary>The most that the rectangle's components ask for, unless a <see cref="LayoutElement"/> says otherwise.</summary>
    public static Extent Measure(UiRect rect, Axis axis)
    {
        Extent most = default;
        LayoutElement? element = null;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Enabled)
                continue;
            element ??= components[i] as LayoutElement;
            if ((components[i] as IMeasured)?.Measure(axis) is var (min, preferred, flexible))
                most = new(
                    Math.Max(most.Min, min),
                    Math.Max(most.Preferred, preferred),
                    Math.Max(most.Flexible, flexible)
                );
        }
        most = element?.Override(most, axis) ?? most;
        return most with { Preferred = Math.Max(most.Min, most.Preferred) };
    }

    internal static void NoteResize(UiRect rect)
    {
        if (Own.Rebuilding is null || !rect.Transform.IsUnder(Own.Rebuilding))
            MarkDirty(rect);
    }

    internal static void RebuildDirty()
    {
        for (var round = 0; round < MostRounds && Dirty.Count > 0; round++)
        {
            Round.Clear();
            Round.AddRange(Dirty);
            Dirty.Clear();
            Round.RemoveAll(static rect => !rect.IsAlive());
            Round.Sort(static (a, b) => (DepthOf(a), a.InstanceId).CompareTo((DepthOf(b), b.InstanceId)));
            foreach (var rect in Round)
            {
                if (!rect.AwaitsLayout)
                    continue;
                rect.AwaitsLayout = false;
                if (rect.SceneObject.IsActive)
                    Guard.Call(rect, Rebuild);
            }
        }
        Round.Clear();
    }

    internal static void Fit(UiRect rect, Axis axis)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IFitter fitter && components[i].Enabled)
                fitter.Fit(axis);
        }
    }

    private static void Arrange(UiRect rect, Axis axis)
    {
        if (axis == Axis.Horizontal && rect.Transform != Own.Rebuilding)
            rect.AwaitsLayout = false;
        Fit(rect, axis);
        if (rect.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        var children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.IsSwitchedOn && children[i].Get<UiRect>() is { } child)
                Arrange(child, axis);
        }
    }

    private static int DepthOf(UiRect rect)
    {
        var depth = 0;
        for (var at = rect.Transform.Parent; at is not null; at = at.Parent)
            depth++;
        return depth;
    }
}
