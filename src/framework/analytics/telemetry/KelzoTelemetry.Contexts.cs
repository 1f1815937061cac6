namespace Kelzo.Analytics;

public static partial class KelzoTelemetry
{
    private static Stack<TelemetryContext> s_contexts => Own.Contexts;

    public static void StartContext(TelemetryContext context) => s_contexts.Push(context);

    /// <summary>Logs what the top context collected, and leaves it.</summary>
    public static void EndContext()
    {
        if (!s_contexts.TryPeek(out var context))
            return;

        context.LogEvents();
        s_contexts.Pop();
    }

    public static void ClearContext() => s_contexts.Clear();

    /// <summary>Asking while there is none is logged as an error.</summary>
    public static TelemetryContext? GetCurrentContext()
    {
        if (!s_contexts.TryPeek(out var context))
            Log.Error("There is no context on the stack");
        return context;
    }

    /// <summary>The names from the outermost context inwards, as "Root.Child.".</summary>
    public static string GetFullContext() =>
        string.Concat(s_contexts.Reverse().Select(context => context.ContextName + "."));
}
