using Kelzo.Events;

namespace Kelzo.Animations.Events;

/// <summary>A channel for the moments of a state.</summary>
public sealed class ScriptableAnimatorStateEvent : ScriptableEvent<IAnimatorStateEventArgs>;

/// <summary>A channel for entering and leaving a group of states.</summary>
public sealed class ScriptableAnimatorStateMachineEvent : ScriptableEvent<IAnimatorStateMachineEventArgs>;

public sealed class ScriptableAnimatorStateEventHandler : ScriptableEventHandler<IAnimatorStateEventArgs>;

public sealed class ScriptableAnimatorStateMachineEventHandler : ScriptableEventHandler<IAnimatorStateMachineEventArgs>;
