namespace Engine;

/// <summary>One property of one component in a <see cref="Pose"/>. Tracks change its value; the pose then writes it out.</summary>
internal abstract class Channel(Component target)
{
    private bool _isAwayFromRest;

    /// <summary>Whether a track has touched it in this pass.</summary>
    public bool IsKeyed { get; set; }

    protected Component Target => target;

    /// <summary>Remembers what is shown now as the start of a cross-fade.</summary>
    public virtual void BeginFade() { }

    /// <summary>Shows the value and starts the next pass from rest. What no clip keys any more goes back to rest and is then left alone.</summary>
    public void Commit(float fade)
    {
        if ((IsKeyed || _isAwayFromRest) && target.IsAlive())
            Write(fade);
        _isAwayFromRest = IsKeyed || (_isAwayFromRest && fade < 1);
        IsKeyed = false;
    }

    protected abstract void Write(float fade);
}
