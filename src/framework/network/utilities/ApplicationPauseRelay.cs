using Kelzo.Patterns.Singleton;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>Tells classes that are no components when the application leaves and returns.</summary>
public class ApplicationPauseRelay : SingletonComponent<ApplicationPauseRelay>
{
    public static event Action<bool>? PauseChanged;

    public static void Init() => PrewarmInstance();

    protected override void WhenPauseChanged(bool paused) => PauseChanged?.Invoke(paused);
}
