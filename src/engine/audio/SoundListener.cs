namespace Engine;

/// <summary>Where positional sounds are heard from. The one enabled last counts; without one they do not fade.</summary>
public sealed class SoundListener : Component
{
    /// <summary>A launch's listeners.</summary>
    internal sealed class Listeners
    {
        public readonly List<SoundListener> Listening = [];
    }

    private static Listeners Own => Launch.Current.SoundListener;

    private static List<SoundListener> Listening => Own.Listening;

    public static SoundListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    protected override void WhenEnabled() => Listening.Add(this);

    protected override void WhenDisabled() => Listening.Remove(this);
}
