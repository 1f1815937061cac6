namespace Tumblix.Record;

/// <summary>A video's pictures: a set built from the game's own rigs, and cues at the times of its sound track.</summary>
internal abstract class Film(string name, float seconds)
{
    private readonly List<(float At, Action Act)> _cues = [];
    private readonly List<(float From, float Until, Ease Ease, Action<float> Set)> _changes = [];

    /// <summary>The resource path.</summary>
    public string Path => "Videos/" + name;

    public float Seconds => seconds;

    public SceneObject Build()
    {
        var set = SceneObject.Asleep(name);
        set.Child("Camera").Camera(background: Color.White);
        Direct(set);
        return set;
    }

    /// <summary>Does whatever is due by that time.</summary>
    public void AdvanceTo(float time)
    {
        foreach (var cue in _cues.Where(cue => cue.At <= time))
            cue.Act();
        _cues.RemoveAll(cue => cue.At <= time);

        foreach (var (from, until, ease, set) in _changes.Where(change => change.From <= time))
            set(ease.At(Math.Min(1, (time - from) / (until - from))));
        _changes.RemoveAll(change => change.Until <= time);
    }

    public void At(float time, Action act) => _cues.Add((time, act));

    /// <summary>Calls <paramref name="set"/> with a share that runs from 0 to 1.</summary>
    public void Over(float from, float until, Action<float> set, Ease ease = Ease.InOutSine) =>
        _changes.Add((from, until, ease, set));

    /// <summary>From wherever it is by then.</summary>
    public void Move(SceneObject actor, float from, float until, Vector2 to, Ease ease = Ease.InOutSine)
    {
        var start = Vector2.Zero;
        At(from, () => start = actor.Transform.LocalPosition.XY);
        Over(from, until, share => actor.At(float.Lerp(start.X, to.X, share), float.Lerp(start.Y, to.Y, share)), ease);
    }

    protected abstract void Direct(SceneObject set);

    /// <summary>Out of white and back into it, for the screens around the video are white.</summary>
    protected void FadeBothEnds(SceneObject set, float fadeIn, float fadeOut)
    {
        var white = new Material(Shaders.Transparent);
        set.Child("White", z: -100).Sheet(2000, 800, white);
        Over(0, fadeIn, share => white.Color = Color.White.WithAlpha(1 - share));
        Over(Seconds - fadeOut, Seconds - Projector.FrameSeconds, share => white.Color = Color.White.WithAlpha(share));
    }
}
