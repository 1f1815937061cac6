namespace Engine;

/// <summary>A component that plays clips on its object and the parts below it. While disabled it holds where it is.</summary>
public abstract class RigPlayer : Component
{
    /// <summary>A launch's players that step.</summary>
    internal sealed class InPlayState
    {
        public readonly SteppedSet<RigPlayer> InPlay = new();
    }

    private static InPlayState Own => Launch.Current.RigPlayer;

    private static SteppedSet<RigPlayer> InPlay => Own.InPlay;

    // A copy made in mid-movement must not mistake that pose for its rest.
    [Copied]
    private List<RestValue> _restValues = [];

    private protected Pose Pose => field ??= new Pose(Transform, _restValues);

    internal static void StepAll() => InPlay.ForEach(static player => player.Step(Clock.Delta));

    protected override void WhenEnabled() => InPlay.Add(this);

    protected override void WhenDisabled()
    {
        InPlay.Remove(this);
        if (!SceneObject.IsActive)
            Rewind();
    }

    private protected abstract void Step(float seconds);

    /// <summary>Forgets what was playing, because the object was deactivated.</summary>
    private protected abstract void Rewind();
}
