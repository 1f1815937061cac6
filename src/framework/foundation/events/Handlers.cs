namespace Kelzo;

/// <summary>For events that take a handler once: adding it again moves it to the end instead of calling it twice.</summary>
public static class Handlers
{
    public static void AddOnce<T>(ref T? handlers, T? handler)
        where T : Delegate => handlers = (T?)Delegate.Combine(Delegate.Remove(handlers, handler), handler);
}
