namespace Engine;

/// <summary>Where positional sounds are heard from. The one enabled last counts; without one they do not fade.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> Listening = [];

    public static SoundListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    protected override void WhenEnabled() => Listening.Add(this);

    protected override void WhenDisabled() => Listening.Remove(this);
}
