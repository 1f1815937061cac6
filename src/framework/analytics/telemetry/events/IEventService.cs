using Kelzo.Analytics.Events;

namespace Kelzo.Analytics.Services;

/// <summary>Keeps one pending event of each class until it is logged.</summary>
public interface IEventService
{
    /// <summary>The pending event of the class, made if there is none.</summary>
    T Create<T>()
        where T : IEvent, new();

    /// <inheritdoc cref="Create"/>
    T Get<T>()
        where T : IEvent, new();

    /// <exception cref="InvalidOperationException">No event of the class is pending.</exception>
    void LogEvent<T>()
        where T : IEvent;
}
