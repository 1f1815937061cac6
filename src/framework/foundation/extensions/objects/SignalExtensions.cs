namespace Kelzo.Extensions;

/// <summary>Wires the handlers that belong to a scene or template, as opposed to subscribers.</summary>
public static class SignalExtensions
{
    /// <summary>Always refuses: only a scene's builder adds such handlers, with <see cref="SignalBase{THandler}.Wire"/>.</summary>
    public static void AddPersistentListener<THandler>(this SignalBase<THandler> self, THandler action)
        where THandler : Delegate
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(action);
        throw new InvalidOperationException("Persistent listeners cannot be added at runtime.");
    }
}
