namespace Kelzo.Configurations.Filtering;

/// <summary>Lets code whose state a filter reads ask every document to apply its overrides again.</summary>
public static class FilterStatusHandler
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action? OnFiltersReloadRequired;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static void RegisterCallback(Action? callback) =>
        Own.OnFiltersReloadRequired = Own.OnFiltersReloadRequired - callback + callback;

    public static void DeregisterCallback(Action? callback) => Own.OnFiltersReloadRequired -= callback;

    public static void UpdateFilterStatuses() => Own.OnFiltersReloadRequired?.Invoke();
}
