using Kelzo.Analytics;
using Kelzo.Patterns.Observer;

namespace Kelzo.Flow;

/// <summary>
/// The base of every screen: the component on its scene's root object. To animate a step, override its sequence and call
/// the base when the animation ends. Observers hear of each change of state, before the view's components do.
/// </summary>
public class View : SubjectObserver
{
    protected Action? _viewLoaded;

    private TelemetryContext? _startedContext;

    // What the view had asked for ahead and not yet drawn when a popup came over it; and what of that the popup's
    // opening left undrawn, which the view does without until it has the focus again, and then asks for once more.
    private List<Texture>? _undrawnWhenCovered;
    private List<Texture>? _setAside;

    // Asked for again as it last gained focus. Those still undrawn when it closes, as the run closes when the child goes
    // home from its pause popup, go with it rather than be made for the next screen and held there.
    private List<Texture>? _askedAgain;

    /// <summary>The view's key in the flow definition.</summary>
    public string Key { get; set; } = "";

    public ViewStateId State => CurrentStateId;

    /// <summary>While it is set the flow waits before it shows the view.</summary>
    public bool IsLoading { get; private set; }

    public string FromViewKey { get; private set; } = "";
    public string FromActionKey { get; private set; } = "";

    /// <summary>The parameters of the latest step that had any.</summary>
    public Dictionary<string, object?>? Parameters { get; protected set; }

    /// <summary>None until the view has opened.</summary>
    public TelemetryContext? TelemetryContext { get; private set; }

    public virtual bool HandlesQueuedActions => true;

    protected virtual bool InitialLoadingState => false;
    protected ViewStateId CurrentStateId { get; set; } = ViewStateId.Closed;
    protected List<ViewComponent> ViewComponents { get; private set; } = [];

    public object? GetParameter(string key) => Parameters?.GetValueOrDefault(key);

    public void StartLoading() => IsLoading = true;

    public void StopLoading() => IsLoading = false;

    public void InitViewComponents()
    {
        ViewComponents = GetAllBelow<ViewComponent>(includeInactive: true);
        ViewComponents.ForEach(part => part.CurrentView = this);
    }

    /// <summary>False refuses the action. Every component is asked, also after a refusal.</summary>
    public virtual bool OnTriggerAction(string action, Dictionary<string, object?> parameters)
    {
        var isAllowed = true;
        Tell(part => isAllowed &= part.OnTriggerAction(action, parameters));
        return isAllowed;
    }

    public virtual void OnViewLoading(IReadOnlyDictionary<string, object?> parameters) =>
        Tell(part => part.OnViewLoading(parameters));

    public virtual void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        Enter(ViewStateId.Loaded, parameters);
        Tell(part => part.OnViewLoaded(parameters));
        _viewLoaded?.Invoke();
        if (!FlowManager.IsInstanceNull)
            (FromViewKey, FromActionKey) = (
                FlowManager.Instance.LastActiveViewKey,
                FlowManager.Instance.LastUsedActionKey
            );
    }

    /// <summary>An action led to this view while it was already on top.</summary>
    public virtual void HandleAction(string? action, Dictionary<string, object?> parameters) =>
        Tell(part => part.HandleAction(action, parameters));

    public virtual void OpenView(Dictionary<string, object?> parameters)
    {
        Enter(ViewStateId.Opening, parameters);
        Tell(part => part.OpenView(parameters));
        StartOpeningSequence();
    }

    public virtual void GainFocus(Dictionary<string, object?> parameters)
    {
        foreach (var page in _setAside ?? [])
            page.IfAlive()?.DecodeAhead();
        (_askedAgain, _undrawnWhenCovered, _setAside) = (_setAside, null, null);
        Enter(ViewStateId.Opening, parameters);
        Tell(part => part.GainFocus(parameters));
        StartFocusGainingSequence();
    }

    public virtual void CloseView(Dictionary<string, object?> parameters)
    {
        if (_askedAgain is { } pages)
            _ = Texture.SetAsideUndrawn(pages);
        _askedAgain = null;
        Enter(ViewStateId.Closing, parameters);
        Tell(part => part.CloseView(parameters));
        StartClosingSequence();
    }

    public virtual void LoseFocus(Dictionary<string, object?> parameters)
    {
        _undrawnWhenCovered = Texture.UndrawnAskedAhead();
        Texture.HoldBackUnmade(_undrawnWhenCovered);
        Enter(ViewStateId.FocusLosing, parameters);
        Tell(part => part.LoseFocus(parameters));
        StartFocusLosingSequence();
    }

    /// <summary>
    /// Once the popup over it has opened: lets go of the pictures that it had asked for and that neither it nor the
    /// popup has drawn since: those it draws only once it is uncovered.
    /// </summary>
    internal void SetAsideWhatTheCoverLeftUndrawn()
    {
        if (_undrawnWhenCovered is not { } undrawn)
            return;
        _undrawnWhenCovered = null;
        _setAside = Texture.SetAsideUndrawn(undrawn);
    }

    protected override void WhenWoken()
    {
        CurrentStateId = ViewStateId.Closed;
        IsLoading = InitialLoadingState;
        InitViewComponents();
    }

    protected virtual void StartOpeningSequence()
    {
        Tell(part => part.StartOpeningSequence());
        OnViewOpened();
    }

    protected virtual void StartFocusGainingSequence()
    {
        Tell(part => part.StartFocusGainingSequence());
        OnFocusGain();
    }

    protected virtual void StartClosingSequence()
    {
        Tell(part => part.StartClosingSequence());
        OnViewClosed();
    }

    protected virtual void StartFocusLosingSequence()
    {
        Tell(part => part.StartFocusLosingSequence());
        OnFocusLost();
    }

    protected virtual void OnViewOpened()
    {
        Enter(ViewStateId.Opened, Parameters);
        FlowManager.Instance.OnViewOpenedOrFocusGained();
        Tell(part => part.OnViewOpened());
        StartTelemetry();
    }

    protected virtual void OnFocusGain()
    {
        Enter(ViewStateId.Opened, Parameters);
        FlowManager.Instance.OnViewOpenedOrFocusGained();
        Tell(part => part.OnFocusGain());
    }

    protected virtual void OnViewClosed()
    {
        Enter(ViewStateId.Closed, Parameters);
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.OnViewClosedOrFocusLost(Parameters);
        Tell(part => part.OnViewClosed());
        EndTelemetry();
    }

    protected virtual void OnFocusLost()
    {
        Enter(ViewStateId.FocusLost, Parameters);
        FlowManager.Instance.OnViewClosedOrFocusLost(Parameters);
        Tell(part => part.OnFocusLost());
    }

    private void Enter(ViewStateId state, Dictionary<string, object?>? parameters)
    {
        (CurrentStateId, Parameters) = (state, parameters);
        NotifyObservers(parameters);
    }

    private void StartTelemetry()
    {
        if (FlowManager.Instance.CurrentViewNode is not { } node)
            return;

        TelemetryContext = new(node.ContextName ?? "", node.TrackTelemetry);
        if (!TelemetryContext.TrackTelemetry)
            return;

        _startedContext = TelemetryContext;
        KelzoTelemetry.StartContext(_startedContext);
        KelzoTelemetry.StartTimedEvent(_startedContext.ContextName);
    }

    // Only once: a second closing would end the context of the view below.
    private void EndTelemetry()
    {
        if (_startedContext is not { } context)
            return;

        _startedContext = null;
        KelzoTelemetry.EndTimedEvent(context.ContextName);
        KelzoTelemetry.EndContext();
    }

    private void Tell(Action<ViewComponent> step)
    {
        foreach (var part in ViewComponents.Where(part => part.IsAlive()))
            step(part);
    }
}
