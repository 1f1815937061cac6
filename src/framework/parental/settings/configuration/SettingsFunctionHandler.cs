namespace Kelzo.Settings.Configurations;

/// <summary>Actions that a settings row runs, in the order in which they were given.</summary>
public class SettingsFunctionHandler(params Action[]? actions)
{
    public Action? Actions { get; set; } = actions?.Aggregate((Action?)null, (all, action) => all + action);

    public static void TriggerFlowAction(string? action, Dictionary<string, object?>? parameters = null)
    {
        if (!string.IsNullOrEmpty(action) && !Flow.FlowManager.IsInstanceNull)
            Flow.FlowManager.Instance.TriggerAction(action, parameters);
    }

    public void InvokeActions() => Actions?.Invoke();
}
