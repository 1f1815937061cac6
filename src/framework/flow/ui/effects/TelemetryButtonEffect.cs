/*
 * Turns button events into telemetry events whose names are built from a prefix, _eventName and
 * the event type. Each handler passes its own flag to LogIf, and the flags start false, so the
 * button's events log nothing until one is set. LogEvent can also be called directly, which
 * bypasses the flags.
 */
using Kelzo.Analytics;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.ButtonEffects;

/// <summary>Logs the chosen events of a button, as in "Paid.Play_Tapped".</summary>
public class TelemetryButtonEffect : KUIButtonEffect
{
    public static class EventTypeNames
    {
        /// <summary>
        /// Becomes part of the logged name, so a press is recorded as "Tapped" and not under the
        /// name of this constant.
        /// </summary>
        public const string Pressed = "Tapped";
        public const string Released = "Released";
        public const string Selected = "Selected";
        public const string Deselected = "Deselected";
    }

    public static class EventParameters
    {
        public const string Toggled = "Toggled";
    }

    private const string UserTypePrefix = "Paid.";
    private const string StateDelimiter = "_";

    internal string _eventName = "";
    internal bool _logDeselectedEvent;
    internal bool _logPressedEvent;
    internal bool _logReleasedEvent;
    internal bool _logSelectedEvent;
    internal bool _prependUserType = true;
    internal bool _ignoreWhitelist = true;

    /// <summary>
    /// Lives as long as the effect and goes out with each event, so entries added by other code are
    /// sent again every time.
    /// </summary>
    public Dictionary<string, string> Parameters { get; } = [];

    /// <summary>
    /// The prefix is fixed text and does not depend on the user. Without it, "Play" and "Tapped"
    /// give "Play_Tapped".
    /// </summary>
    public string FormatEventName(string eventName, string eventType) =>
        (_prependUserType ? UserTypePrefix : "") + eventName + StateDelimiter + eventType;

    /// <summary>
    /// For a toggle, the value sent is the one it is about to have: pressing a toggle that is off
    /// logs Toggled as "True". A null or empty event type logs nothing.
    /// </summary>
    public void LogEvent(string? eventTypeName)
    {
        if (string.IsNullOrEmpty(eventTypeName))
            return;

        // A toggle flips only at the click, after its press and release.
        if (Button is KUIToggle toggle)
            Parameters[EventParameters.Toggled] = (!toggle.IsOn).ToString();
        KelzoTelemetry.LogEvent(FormatEventName(_eventName, eventTypeName), Parameters, _ignoreWhitelist);
    }

    protected override void OnButtonDeselected(IKUIButton button) =>
        LogIf(_logDeselectedEvent, EventTypeNames.Deselected);

    protected override void OnButtonPressed(IKUIButton button) => LogIf(_logPressedEvent, EventTypeNames.Pressed);

    protected override void OnButtonReleased(IKUIButton button) => LogIf(_logReleasedEvent, EventTypeNames.Released);

    protected override void OnButtonSelected(IKUIButton button) => LogIf(_logSelectedEvent, EventTypeNames.Selected);

    /// <summary>
    /// Holds the flag test in one place for the four handlers.
    /// </summary>
    private void LogIf(bool isWanted, string eventTypeName)
    {
        if (isWanted)
            LogEvent(eventTypeName);
    }
}
