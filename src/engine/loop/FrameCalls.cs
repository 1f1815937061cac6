namespace Engine;

/// <summary>Who is due for a start, an update and a late update.</summary>
internal static class FrameCalls
{
    public static readonly Queue<Component> AwaitingStart = [];
    public static readonly CallList Updates = Component.NewUpdateList();
    public static readonly CallList LateUpdates = Component.NewLateUpdateList();

    public static void StartNewcomers()
    {
        while (AwaitingStart.TryDequeue(out var component))
            component.StartIfDue();
    }
}
