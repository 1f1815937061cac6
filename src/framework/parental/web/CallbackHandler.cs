namespace Kelzo.WebViews;

/// <summary>The callbacks of the web view: the manager's own, and those of whoever opened the current page.</summary>
public static class CallbackHandler
{
    private static readonly PerLaunch<CallbackHandler<NativeWebViewCallbackKey>> s_native = new(() => new());
    private static readonly PerLaunch<CallbackHandler<NativeWebViewOptionType>> s_user = new(() => new());

    public static CallbackHandler<NativeWebViewCallbackKey> Native => s_native.Own;
    public static CallbackHandler<NativeWebViewOptionType> User => s_user.Own;
}

/// <summary>At most one callback a key.</summary>
public class CallbackHandler<T>
    where T : notnull
{
    private readonly Dictionary<T, Action?> _nativeCallbacks = [];

    public void Register(T key, Action? callback) => _nativeCallbacks.Add(key, callback);

    public void Unregister(T key) => _nativeCallbacks.Remove(key);

    public Action? Find(T key) => _nativeCallbacks.GetValueOrDefault(key);

    public void Invoke(T key) => Find(key)?.Invoke();

    public void Clear() => _nativeCallbacks.Clear();
}
