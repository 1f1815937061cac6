namespace Engine;

/// <summary>Another controller with some of its clips replaced. Animators follow a change at their next step.</summary>
public sealed class OverrideController : AnimatorController
{
    private readonly Dictionary<AnimationClip, AnimationClip> _overrides = [];
    private readonly AnimationClip[] _clips;

    public OverrideController(AnimatorController baseController)
    {
        Name = baseController.Name;
        Base = baseController;
        _clips = new AnimationClip[Graph.Clips.Count];
    }

    public AnimatorController Base { get; }

    public override StateGraph Graph => Base.Graph;

    public override IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            for (var i = 0; i < _clips.Length; i++)
                _clips[i] = ClipFor(Graph.Clips[i]);
            return _clips;
        }
    }

    /// <summary>The override of one of the graph's clips, or none.</summary>
    public AnimationClip? this[AnimationClip original]
    {
        get => _overrides.GetValueOrDefault(original);
        set
        {
            if (value is null)
                _overrides.Remove(original);
            else
                _overrides[original] = value;
        }
    }

    /// <summary>Every clip of the graph with its override, or with none.</summary>
    public IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> GetOverrides() =>
        Graph.Clips.Select(original => KeyValuePair.Create(original, this[original]));

    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
    {
        foreach (var (original, replacement) in pairs)
            this[original] = replacement;
    }

    internal override AnimationClip ClipFor(AnimationClip original) => this[original] ?? Base.ClipFor(original);
}
