namespace Engine;

/// <summary>Calls into game code so that an error is logged and ends that call only.</summary>
public static class Guard
{
    public static void Call(Action? handler) => Call(handler, static action => action?.Invoke());

    public static void Call<T>(T target, Action<T> handler) => Call(target, handler, static (on, action) => action(on));

    public static void Call<T, TValue>(T target, TValue value, Action<T, TValue> handler)
    {
        try
        {
            handler(target, value);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
