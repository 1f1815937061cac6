namespace Kelzo.Audio;

/// <summary>Knows where the device sends its sound, on platforms that report it.</summary>
public class AudioRouteListener : Component
{
    public const string SpeakerRoute = "Speaker";
    public const string HeadphonesRoute = "Headphones";
    public const string AirplayRoute = "Airplay";

    private const string UnknownRoute = "Unknown";

    private static AudioRouteListener? s_instance;

    public delegate void OnAudioRouteChangedDelegate(string newAudioRoute);

    public event OnAudioRouteChangedDelegate? OnAudioRouteChanged;

    public static AudioRouteListener Instance =>
        s_instance ?? SceneObject.Create(nameof(AudioRouteListener)).Add<AudioRouteListener>();

    public static bool IsInstanceNull => s_instance is null;

    public string CurrentAudioRoute { get; private set; } = UnknownRoute;

    public void AudioRouteChangedCallback(string newAudioRoute)
    {
        if (newAudioRoute == CurrentAudioRoute)
            return;
        CurrentAudioRoute = newAudioRoute;
        OnAudioRouteChanged?.Invoke(newAudioRoute);
    }

    protected override void WhenWoken() => (s_instance ??= this).SceneObject.KeepAcrossScenes();

    protected override void WhenDestroyed() => s_instance = null;
}
