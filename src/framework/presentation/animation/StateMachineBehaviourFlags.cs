namespace Kelzo.Animations;

/// <summary>Selects the moments of a state at which a behaviour acts.</summary>
[Flags]
public enum StateMachineBehaviourFlags
{
    None = 0,
    OnStateEnter = 2,
    OnStateExit = 4,
    OnStateIK = 8,
    OnStateMove = 16,
    OnStateUpdate = 32,
    OnStateMachineEnter = 64,
    OnStateMachineExit = 128,
}
