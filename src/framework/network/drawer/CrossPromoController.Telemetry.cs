/*
 * Logs one event when the tray opens and one when it closes, and notes in between which icons were
 * tapped. ReportOpen stores the reason and the time, which ReportClose reads back for its own
 * event, so the opening has to be reported first. ReportClose also counts the tapped names, so it
 * has to run before Hide, which empties that list.
 */
using System.Globalization;
using Kelzo.AgeGates;
using Kelzo.Analytics;

namespace Kelzo.CrossPromo;

// The reports of the tray opening and closing, and of the icons tapped meanwhile.
public partial class CrossPromoController
{
    public enum eTelemetryOpenReason
    {
        automatic,
        player,
        startOpen,
    }

    public enum eTelemetryCloseReason
    {
        automatic,
        player,
    }

    private const string DisplayEvent = "DisplayCrossPromoDrawer";
    private const string CloseEvent = "CloseCrossPromoDrawer";

    /// <summary>
    /// A second tap on the same app adds its name again, so the close event counts taps, not
    /// distinct apps.
    /// </summary>
    private readonly List<string> m_CurrentAppNamesTapped = [];
    private eTelemetryOpenReason m_CurrentOpenReason;
    private DateTime m_TrayOpenTime;
    private int m_CurrentNumberOfActiveItems;

    private void OnIconItemFired(string app)
    {
        if (!string.IsNullOrEmpty(app))
            m_CurrentAppNamesTapped.Add(app);
        // Positions are counted from one: the third key gives index 2 and position "3". An app
        // that is not among the keys gives index -1 and so position "0".
        var index = m_CrossPromoItems.Keys.ToList().IndexOf(app);
        var position = (index + 1).ToString(CultureInfo.InvariantCulture);
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_POSITION, position);
        DrawerUserActivity.AddDrawerAppTappedPosition(position);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.ParentPositionNumber, position);
    }

    private void ReportOpen(eTelemetryOpenReason reason)
    {
        (m_CurrentOpenReason, m_TrayOpenTime) = (reason, Clock.Now);
        KelzoTelemetry.LogEvent(
            DisplayEvent,
            new Dictionary<string, string>
            {
                ["location"] = m_CurrentLocationName,
                ["open_reason"] = reason.ToString(),
                ["nb_icon_displayed"] = Number(m_CurrentNumberOfActiveItems),
            }
        );
    }

    private void ReportClose(eTelemetryCloseReason reason)
    {
        // Whole seconds, with halves going to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        var duration = MathF.Round((float)(Clock.Now - m_TrayOpenTime).TotalSeconds, MidpointRounding.ToEven);
        KelzoTelemetry.LogEvent(
            CloseEvent,
            new Dictionary<string, string>
            {
                ["location"] = m_CurrentLocationName,
                ["duration"] = duration.ToString(CultureInfo.InvariantCulture),
                ["open_reason"] = m_CurrentOpenReason.ToString(),
                ["close_reason"] = reason.ToString(),
                ["nb_icon_displayed"] = Number(m_CurrentNumberOfActiveItems),
                ["nb_icon_tapped"] = Number(m_CurrentAppNamesTapped.Count),
            }
        );
    }

    private static string Number(int count) => count.ToString(CultureInfo.InvariantCulture);
}
