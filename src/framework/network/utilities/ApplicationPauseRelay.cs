using Kelzo.Patterns.Singleton;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>Tells classes that are no components when the application leaves and returns.</summary>
public class ApplicationPauseRelay : SingletonComponent<ApplicationPauseRelay>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action<bool>? PauseChanged;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static event Action<bool>? PauseChanged
    {
        add => Own.PauseChanged += value;
        remove => Own.PauseChanged -= value;
    }

    public static void Init() => PrewarmInstance();

    protected override void WhenPauseChanged(bool paused) => Own.PauseChanged?.Invoke(paused);
}
