/*
 * Rotates the list of apps to a start index and then puts one app at a fixed place.
 * FilterAppsByCycleType picks the index by the cycle type and rewrites m_AppDetails through
 * Reorder; SaveAppCycleSettings stores the index for a resume cycle to load. The rotation works on
 * the order it finds, so a second call without a fresh read turns the list further.
 */
using Kelzo.KelzoNetwork.Hub;
using Kelzo.Saving;

namespace Kelzo.CrossPromo;

// The order of the tray: it starts at a rotating position, with one app held at the fifth place.
public partial class CrossPromoConfiguration
{
    private const string AppPositionKey = "KelzoNetworkDrawerAppPosition";
    private const string PinnedApp = "PIN";
    private const int PinnedPosition = 4;

    private readonly List<string> m_ReorderedAppList = [];
    private int m_MaxNbIconInTray;
    private int m_AppIndex;
    private string m_CycleType = Defaults.CycleType;

    /// <summary>Each load moves a session cycle on by one.</summary>
    public void FilterAppsByCycleType()
    {
        var count = m_AppDetails.Count;
        m_AppIndex = KelzoNetworkHubCycle.CycleType(m_CycleType) switch
        {
            KelzoNetworkHubCycle.eType.ResumeCycle => SaveManager.Instance.Load(AppPositionKey, m_AppIndex),
            KelzoNetworkHubCycle.eType.SessionCycle => count == 0 ? m_AppIndex + 1 : (m_AppIndex + 1) % count,
            _ => 0,
        };
        if (m_AppIndex >= count || m_AppIndex < 0)
            m_AppIndex = 0;

        m_ReorderedAppList.Clear();
        m_ReorderedAppList.AddRange(m_AppDetails.Keys.Skip(m_AppIndex));
        m_ReorderedAppList.AddRange(m_AppDetails.Keys.Take(m_AppIndex));
        // With index 2, A B C PIN D E turns into C PIN D E A B and ends as C D E A PIN B; with
        // fewer than five apps PIN goes last.
        if (m_ReorderedAppList.Remove(PinnedApp))
            m_ReorderedAppList.Insert(count >= PinnedPosition + 1 ? PinnedPosition : count - 1, PinnedApp);
        Reorder(m_ReorderedAppList);
    }

    public void SaveAppCycleSettings()
    {
        // Only a resume cycle moves on here: with six apps, index 5 wraps to 0.
        if (KelzoNetworkHubCycle.CycleType(m_CycleType) == KelzoNetworkHubCycle.eType.ResumeCycle)
        {
            var count = m_AppDetails.Count;
            m_AppIndex = count == 0 ? m_AppIndex + 1 : (m_AppIndex + 1) % count;
        }
        SaveManager.Instance.Save(AppPositionKey, m_AppIndex);
    }

    private void Reorder(IReadOnlyList<string> order)
    {
        // Made into a list before the Clear, since a lazy query would then look up its codes in an
        // empty dictionary.
        var apps = order.Select(code => m_AppDetails[code]).ToList();
        m_AppDetails.Clear();
        foreach (var app in apps)
            m_AppDetails[app.AppAcronym] = app;
    }
}
