namespace Kelzo.Extensions;

/// <summary>Raises a callback that may have no handlers. A handler's error reaches the caller.</summary>
public static class DelegateExtensions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T value) => action?.Invoke(value);

    public static void SafeInvoke<T0, T1>(this Action<T0, T1>? action, T0 obj0, T1 obj1) => action?.Invoke(obj0, obj1);
}
