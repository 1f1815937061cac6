namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/>. Triggers, <see cref="Play"/> and <see cref="CrossFade"/> take effect
/// at its next step, so clip events and state behaviours may use them freely.
/// </summary>
public sealed partial class Animator : RigPlayer
{
    private readonly Dictionary<StateBehaviour, StateBehaviour> _ownBehaviours = [];
    private StateGraph? _graph;
    private LayerPlayback[] _layers = [];
    private bool _isPoseStale;

    /// <summary>Changing it for one with the same states (an override controller over it, say) keeps the playback going.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>Whether it has a controller and an active object, and so can play.</summary>
    public bool IsReady => Controller is not null && SceneObject.IsActive;

    public int LayerCount => Layers.Length;

    private LayerPlayback[] Layers
    {
        get
        {
            FollowController();
            return _layers;
        }
    }

    /// <summary>The layer's state; its name is null while it has none.</summary>
    public StateInfo CurrentState(int layer = 0) => Layers[layer].Info;

    /// <summary>Enters a state at once, a share of the way into its clip.</summary>
    public void Play(string state, float progress = 0) => Request(state, progress, fadeSeconds: 0);

    public void CrossFade(string state, float seconds) => Request(state, progress: 0, seconds);

    /// <summary>Leaves every state, drops what was asked for and holds the present pose.</summary>
    public void Stop()
    {
        ResetAllTriggers();
        foreach (var layer in Layers)
            layer.Stop();
    }

    /// <summary>Looks for the clips' parts again, after the rig has changed. The playback goes on.</summary>
    public void Rebind()
    {
        Pose.ForgetBindings();
        _isPoseStale = true;
        var clips = Controller?.Clips ?? [];
        for (var i = 0; i < clips.Count; i++)
            Pose.Bind(clips[i]);
    }

    public void SetLayerWeight(int layer, float weight)
    {
        Layers[layer].Weight = Math.Clamp(weight, 0, 1);
        _isPoseStale = true;
    }

    /// <summary>This animator's own copies of its controller's state behaviours.</summary>
    public T[] GetBehaviours<T>()
    {
        FollowController();
        return [.. _ownBehaviours.Values.OfType<T>()];
    }

    internal StateBehaviour? OwnCopyOf(StateBehaviour shared) => _ownBehaviours.GetValueOrDefault(shared);

    internal void BeginState(float fadeSeconds)
    {
        Pose.BeginFade(fadeSeconds);
        _isPoseStale = true;
    }

    protected override void WhenWoken() => Rebind();

    protected override void WhenDestroyed() => DropBehaviours();

    private protected override void Rewind()
    {
        ResetAllTriggers();
        foreach (var layer in _layers)
            layer.Rewind();
    }

    private protected override void Step(float seconds)
    {
        var stepped = Layers;
        foreach (var layer in stepped)
            layer.TakeTriggeredTransition();
        ResetAllTriggers();

        foreach (var layer in stepped)
        {
            layer.EnterRequestedState();
            if (!IsInPlay)
                return;
            _isPoseStale |= layer.Advance(seconds);
        }

        ShowPose(stepped, seconds);
        foreach (var layer in stepped)
            layer.Report();
    }

    private void ShowPose(LayerPlayback[] shown, float seconds)
    {
        if (!_isPoseStale && !Pose.IsFading)
            return;

        _isPoseStale = false;
        var isPlaying = false;
        foreach (var layer in shown)
            isPlaying |= layer.SampleInto(Pose);
        if (isPlaying)
            Pose.Commit(seconds);
    }

    private void Request(string state, float progress, float fadeSeconds)
    {
        foreach (var layer in Layers)
        {
            if (layer.TryRequest(state, progress, fadeSeconds))
                return;
        }

        Log.Warning($"The animator of \"{SceneObject.Name}\" has no state \"{state}\".");
    }

    private void FollowController()
    {
        if (_graph == Controller?.Graph)
            return;

        DropBehaviours();
        foreach (var layer in _layers)
            layer.Abandon();
        _graph = Controller?.Graph;
        _layers = [.. (_graph?.Layers ?? []).Select((layer, index) => new LayerPlayback(this, layer, index))];
        ResetParameters();
        foreach (var shared in _graph?.Behaviours ?? [])
            _ownBehaviours[shared] = shared.Duplicate();
    }

    private void DropBehaviours()
    {
        foreach (var behaviour in _ownBehaviours.Values)
            World.Destroy(behaviour);
        _ownBehaviours.Clear();
    }
}
