namespace Kelzo.Configurations.Filtering;

/// <summary>Lets code whose state a filter reads ask every document to apply its overrides again.</summary>
public static class FilterStatusHandler
{
    private static Action? s_onFiltersReloadRequired;

    public static void RegisterCallback(Action? callback) =>
        s_onFiltersReloadRequired = s_onFiltersReloadRequired - callback + callback;

    public static void DeregisterCallback(Action? callback) => s_onFiltersReloadRequired -= callback;

    public static void UpdateFilterStatuses() => s_onFiltersReloadRequired?.Invoke();
}
