/*
 * Calls the method that a clip event names on the components of an object, by reflection. Send
 * asks ReceiverOf for an invoker for each component's type, and ReceiverOf caches what it finds,
 * misses included, so that later events skip the search.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Delivers a clip event to every component of an object that has a parameterless method of its name.</summary>
internal static class ClipEventSender
{
    /// <summary>
    /// Reflection does not return a base class's private methods for a derived type, so each type
    /// is searched alone and ReceiverOf climbs to the base types itself.
    /// </summary>
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), MethodInvoker?> Receivers = [];

    public static void Send(SceneObject target, string method)
    {
        var wasReceived = false;
        // A receiver may destroy the object or change its components, so both are checked again
        // before each call.
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (ReceiverOf(component.GetType(), method) is not { } receiver)
                continue;

            wasReceived = true;
            // An exception is logged and the remaining components still get the event.
            try
            {
                receiver.Invoke(component);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        if (!wasReceived)
            Log.Warning($"Nothing on \"{target.Name}\" receives the clip event \"{method}\".");
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
    private static MethodInvoker? ReceiverOf(Type? type, string name)
    {
        if (type is null)
            return null;
        // A null found here is a remembered miss, not a reason to search again.
        if (Receivers.TryGetValue((type, name), out var known))
            return known;

        var method = type.GetMethod(name, OwnMethods, Type.EmptyTypes);
        return Receivers[(type, name)] = method is null
            ? ReceiverOf(type.BaseType, name)
            : MethodInvoker.Create(method);
    }
}
