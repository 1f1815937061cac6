/*
 * Sends a named action with its parameters to the flow manager when the button is released. The
 * name is whatever Action holds at that moment, and a configuration entry found under ConfigID can
 * overwrite it at waking or at a later update.
 */
using Kelzo.Flow;
using Kelzo.UI.Configurations;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.ButtonEffects;

/// <summary>Triggers a flow action, which the configuration may replace.</summary>
public class FlowButtonEffect : KUIButtonEffect
{
    public readonly record struct SerializeableKeyValuePair(string Key, string Value);

    public SerializeableKeyValuePair[]? Parameters;

    public string? Action { get; set; }

    /// <summary>
    /// Does nothing when the action is null or empty, or when there is no flow manager.
    /// </summary>
    public static void TriggerFlowAction(string? action, SerializeableKeyValuePair[]? parameters = null)
    {
        if (!string.IsNullOrEmpty(action) && !FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(action, ToDictionary(parameters));
    }

    /// <summary>
    /// Null and empty arrays both give null, and a repeated key throws. The lambda states its
    /// return type because a dictionary of string values would not convert to one of object values.
    /// </summary>
    public static Dictionary<string, object?>? ToDictionary(SerializeableKeyValuePair[]? parameters) =>
        parameters is { Length: > 0 } ? parameters.ToDictionary(pair => pair.Key, object? (pair) => pair.Value) : null;

    protected override void OnButtonReleased(IKUIButton button) => TriggerFlowAction(Action, Parameters);

    protected override void OnConfigurationUpdated(KelzoUIConfiguration? configuration)
    {
        // A missing entry or an empty FlowAction keeps the current Action, including one set by an
        // earlier update.
        if (configuration?.ButtonEffectsSettings.GetValueOrDefault(ConfigID)?.FlowAction is { Length: > 0 } action)
            Action = action;
    }
}
