using Kelzo.UI.Scrollers;

namespace Kelzo.CrossPromo;

/// <summary>The tray's list: the enabled entries of the drawer's apps among its active children, in child order.</summary>
public class CrossPromoScrollData : ScrollData
{
    public override void RefreshComponentList()
    {
        ComponentList.Clear();
        var apps = CrossPromoDrawer.CurrentConfiguration?.AppDetails;
        foreach (var child in Transform.Children)
        {
            if (
                child.SceneObject.IsSwitchedOn
                && child.SceneObject.Get<ScrollDataItem>() is { Enabled: true } entry
                && apps?.ContainsKey(entry.ItemID) == true
            )
                ComponentList.Add(entry);
        }
    }

    public override void UnhighlightData(ScrollDataItem dataItem) { }
}
