namespace Engine;

/// <summary>A controller's data: parameters and layers of states. Many animators may share one.</summary>
public sealed class StateGraph : AnimatorController
{
    public StateGraph(string name, IEnumerable<ControllerParameter> parameters, params AnimatorLayer[] layers)
    {
        Name = name;
        Layers = layers;
        var triggers = layers
            .SelectMany(layer => layer.Transitions)
            .Select(transition => new ControllerParameter(transition.Trigger, ParameterKind.Trigger));
        Parameters = [.. parameters.Union(triggers)];
        Clips = [.. States.Select(state => state.Clip).Distinct()];
    }

    /// <summary>Those given, and a trigger for each transition.</summary>
    public IReadOnlyList<ControllerParameter> Parameters { get; }

    /// <summary>Later layers play on top of earlier ones.</summary>
    public IReadOnlyList<AnimatorLayer> Layers { get; }

    public override IReadOnlyList<AnimationClip> Clips { get; }

    public override StateGraph Graph => this;

    public IEnumerable<AnimatorState> States => Layers.SelectMany(layer => layer.States);

    internal IEnumerable<StateBehaviour> Behaviours =>
        States.SelectMany(state => state.Behaviours.Concat(state.Group?.Behaviours ?? [])).Distinct();

    internal override AnimationClip ClipFor(AnimationClip original) => original;
}
