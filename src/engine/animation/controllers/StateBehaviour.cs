namespace Engine;

/// <summary>Code attached to a state or a <see cref="StateGroup"/>. Every animator runs a copy of its own.</summary>
public abstract class StateBehaviour : Asset
{
    public virtual void WhenStateEntered(Animator animator, StateInfo state, int layer) { }

    /// <summary>At every step between the one that enters the state and the one that leaves it.</summary>
    public virtual void WhenStateUpdated(Animator animator, StateInfo state, int layer) { }

    public virtual void WhenStateExited(Animator animator, StateInfo state, int layer) { }

    /// <summary>At every step, once the clips have moved the rig.</summary>
    public virtual void WhenStateMoved(Animator animator, StateInfo state, int layer) { }

    /// <summary>At every step, last: the place to correct the pose, such as to aim a limb.</summary>
    public virtual void WhenStatePosed(Animator animator, StateInfo state, int layer) { }

    public virtual void WhenGroupEntered(Animator animator, int groupHash) { }

    public virtual void WhenGroupExited(Animator animator, int groupHash) { }
}
