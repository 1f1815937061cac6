namespace Engine;

/// <summary>Who is due for a start, an update and a late update.</summary>
internal static class FrameCalls
{
    /// <summary>A launch's components that are due for a start, an update and a late update.</summary>
    internal sealed class State
    {
        public readonly Queue<Component> AwaitingStart = [];
        public readonly CallList Updates = Component.NewUpdateList();
        public readonly CallList LateUpdates = Component.NewLateUpdateList();
    }

    private static State Own => Launch.Current.FrameCalls;

    public static Queue<Component> AwaitingStart => Own.AwaitingStart;

    public static CallList Updates => Own.Updates;

    public static CallList LateUpdates => Own.LateUpdates;

    public static void StartNewcomers()
    {
        while (AwaitingStart.TryDequeue(out var component))
            component.StartIfDue();
    }
}
