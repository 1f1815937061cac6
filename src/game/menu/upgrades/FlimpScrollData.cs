/*
 * Initializes or refreshes the boards and then orders them by Rank. Initialization has to prepare
 * the boards before it sorts, because the rank depends on their level and maxed state.
 */
using Kelzo.UI.Scrollers;

/// <summary>The list of upgrade boards: the least upgraded first, the finished ones last.</summary>
public class FlimpScrollData : ScrollData
{
    public IEnumerable<FlimpSuperPowerUpgradeBoard> Boards => ComponentList.Cast<FlimpSuperPowerUpgradeBoard>();

    public override void Initialization(bool forceInitialized)
    {
        base.Initialization(forceInitialized);
        foreach (var board in Boards)
            board.Init();
        Sort();
    }

    public void RefreshState(bool sort)
    {
        foreach (var board in Boards)
            board.Refresh();
        // Passing false updates the boards but leaves each where it is in the list.
        if (sort)
            Sort();
    }

    /// <summary>
    /// Levels 2, maxed and 0 are ordered 0, 2, maxed. Equal ranks fall back to ItemID, which keeps
    /// their order the same from one sort to the next.
    /// </summary>
    private static int Rank(ScrollDataItem item) =>
        item is FlimpSuperPowerUpgradeBoard { IsMaxed: false } board ? board.FlimpLevel : int.MaxValue;

    private void Sort() =>
        ComponentList.Sort(
            (a, b) => Rank(a) == Rank(b) ? string.CompareOrdinal(a.ItemID, b.ItemID) : Rank(a).CompareTo(Rank(b))
        );
}
