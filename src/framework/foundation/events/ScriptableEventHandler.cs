namespace Kelzo.Events;

/// <summary>While enabled, passes what a channel carries on to the responses that the scene has wired.</summary>
public abstract class ScriptableEventHandler<T> : Component
{
    internal ScriptableEvent<T>? _event;
    internal Signal<T> _response = new();

    public ScriptableEvent<T>? Event
    {
        get => _event;
        set
        {
            Unsubscribe();
            _event = value;
            Subscribe();
        }
    }

    protected override void WhenEnabled() => Subscribe();

    protected override void WhenDisabled() => Unsubscribe();

    private void Subscribe()
    {
        // Setting the channel before the component is enabled must not make it respond twice.
        Unsubscribe();
        _event?.Invoked += Respond;
    }

    private void Unsubscribe() => _event?.Invoked -= Respond;

    private void Respond(T arguments) => _response.Raise(arguments);
}
