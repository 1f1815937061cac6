/*
 * Keeps one combined delegate per event. Register finds the handler's method named by the event
 * and adds it, Unregister binds the same method again to remove it, and Fire calls the handlers
 * one after another on the caller's thread, in the order they were registered.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kelzo.Patterns.GameEvents;

/// <summary>Dispatches process-wide events to the handlers' methods of the same name.</summary>
public static class GameEvents
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// An entry stays, with a null value, once its last handler is removed.
        /// </summary>
        public readonly Dictionary<GameEvent, OnEvent?> Delegates = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public delegate void OnEvent(object? sender, params object?[] args);

    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static Dictionary<GameEvent, OnEvent?> s_delegates => Own.Delegates;

    public static void Register(GameEvent gameEvent, object? handler)
    {
        if (handler != null)
            s_delegates[gameEvent] = s_delegates.GetValueOrDefault(gameEvent) + Bind(gameEvent, handler);
    }

    public static void Unregister(GameEvent gameEvent, object? handler)
    {
        // Delegates compare by target and method, so a freshly bound one matches the registered
        // one. The key check is needed because reading a missing key throws.
        if (handler != null && s_delegates.ContainsKey(gameEvent))
            s_delegates[gameEvent] -= Bind(gameEvent, handler);
    }

    public static void Fire(GameEvent gameEvent, object? sender, params object?[] args) =>
        s_delegates.GetValueOrDefault(gameEvent)?.Invoke(sender, args);

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
    private static OnEvent? Bind(GameEvent gameEvent, object handler)
    {
        var method = handler.GetType().GetMethod(gameEvent.Value, InstanceMethods);
        if (method == null)
            Log.Warning($"Object {handler} doesn't handle the game event {gameEvent.Value}");
        // Throws if the method's signature does not fit OnEvent; a missing method gives null,
        // which adds or removes nothing.
        return method?.CreateDelegate<OnEvent>(handler);
    }
}
