/*
 * Holds the name of the current audio route and tells subscribers when it changes.
 * AudioRouteChangedCallback takes in each report, and Instance creates the listener on first use.
 */
namespace Kelzo.Audio;

/// <summary>Knows where the device sends its sound, on platforms that report it.</summary>
public class AudioRouteListener : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public AudioRouteListener? Instance;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string SpeakerRoute = "Speaker";
    public const string HeadphonesRoute = "Headphones";
    public const string AirplayRoute = "Airplay";

    /// <summary>
    /// Stands until the first report arrives.
    /// </summary>
    private const string UnknownRoute = "Unknown";

    public delegate void OnAudioRouteChangedDelegate(string newAudioRoute);

    public event OnAudioRouteChangedDelegate? OnAudioRouteChanged;

    /// <summary>
    /// The new component registers itself in WhenWoken.
    /// </summary>
    public static AudioRouteListener Instance =>
        Own.Instance ?? SceneObject.Create(nameof(AudioRouteListener)).Add<AudioRouteListener>();

    public static bool IsInstanceNull => Own.Instance is null;

    public string CurrentAudioRoute { get; private set; } = UnknownRoute;

    public void AudioRouteChangedCallback(string newAudioRoute)
    {
        // A repeated report of the same route raises no event.
        if (newAudioRoute == CurrentAudioRoute)
            return;
        // Stored before the event, so handlers that read the property see the new route.
        CurrentAudioRoute = newAudioRoute;
        OnAudioRouteChanged?.Invoke(newAudioRoute);
    }

    /// <summary>
    /// The first listener stays registered, and it is the registered one that is kept across
    /// scenes.
    /// </summary>
    protected override void WhenWoken() => (Own.Instance ??= this).SceneObject.KeepAcrossScenes();

    protected override void WhenDestroyed() => Own.Instance = null;
}
