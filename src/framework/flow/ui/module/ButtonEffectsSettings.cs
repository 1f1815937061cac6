using System.Collections;
using System.Globalization;

namespace Kelzo.UI.ButtonEffects.JSON;

/// <summary>What the configuration says about one button.</summary>
public class ButtonEffectsSettings(Hashtable? values)
{
    public static class Keys
    {
        public const string FlowAction = "FlowAction";
        public const string UseAgeGate = "UseAgeGate";
    }

    private readonly bool? _useAgeGate = values?[Keys.UseAgeGate] as bool?;

    public string FlowAction { get; } =
        (values?[Keys.FlowAction] as IConvertible)?.ToString(CultureInfo.InvariantCulture) ?? "";

    /// <summary>Overwrites the value only if the document has one.</summary>
    public void UseAgeGate(ref bool currentValue) => currentValue = _useAgeGate ?? currentValue;
}
