using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Saving;
using Kelzo.UI.Scrollers;

namespace Kelzo.CrossPromo;

// The tray's pictures: downloads, and the items made, shown or removed from what the cache holds.
public partial class CrossPromoController
{
    public const string ITEM_TEMPLATE_PATH = "Prefabs/CrossPromoScrollDataItem";

    private const string ShownSeparator = ",";

    private readonly OrderedDictionary<string, CrossPromoItem> m_CrossPromoItems = [];
    private bool m_TrayHasContent;
    private bool m_EntriesChanged;
    private bool m_IconsMissing;

    /// <summary>
    /// Asks for every picture, then fills the tray at once with what the cache already holds. The cache answers one
    /// address at a time, so an icon that must be fetched holds back the answers for those after it, even those on the
    /// device: where the tray was filled without some, it is filled again once every picture asked for has come.
    /// </summary>
    public void DownloadTextures(CrossPromoConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var isFilled = false;
        NetworkMedia.Download(
            configuration.TextureUris,
            () =>
            {
                if (isFilled && m_IconsMissing && this.IsAlive())
                    OnDownloadComplete();
            }
        );
        OnDownloadComplete();
        isFilled = true;
    }

    public void OnDownloadComplete()
    {
        if (Configuration is not { } configuration)
            return;
        configuration.Load();
        configuration.SaveAppCycleSettings();
        UpdateScrollData(configuration);

        var hadContent = TrayHasContent;
        m_TrayHasContent = false;
        var shown = new List<string>();
        var removedAny = false;
        foreach (var (code, app) in configuration.AppDetails)
        {
            if (m_CrossPromoItems.GetValueOrDefault(code) is not { } item)
                continue;
            if (!item.IsAlive())
            {
                m_CrossPromoItems.Remove(code);
                continue;
            }

            item.SetStore(app.StoreKey);
            app.CalculateWeightedCreative();
            var icon = GetTexture(app.TrayIconImagePath ?? "");
            m_TrayHasContent |= icon is not null;
            item.SetTextures(
                icon,
                GetTexture(configuration.MaskImagePath),
                GetTexture(configuration.HighlightImagePath)
            );
            if (configuration.HideTrayIfNoContent)
                item.SceneObject.SetActive(m_TrayHasContent);
            item.Button.SetEnabled(icon is not null || !configuration.DisableAppButtonUntilLoaded);

            if (icon is not null)
            {
                shown.Add(code);
                continue;
            }
            // Forgotten, so that a later refresh makes the item anew once its icon has arrived.
            RemoveItem(code, item);
            removedAny = true;
        }

        m_IconsMissing = removedAny;
        DrawerUserActivity.AddTelemetry(
            DrawerUserActivity.NB_ICONS_DISPLAYED,
            shown.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.LIST_ICONS_DISPLAYED, string.Join(ShownSeparator, shown));
        if (removedAny && configuration.HideTrayIfNoContent)
            CurrentScrollData?.RefreshComponentList();
        if (m_EntriesChanged)
            ShowChangedEntries();
        if (!m_IsActive)
            return;

        if (TrayHasContent)
        {
            if (hadContent)
                return;
            if (m_State == eState.SHOW)
                Show();
            else if (m_CurrentLocation is { } location)
                EvaluateStartState(location);
            return;
        }

        if (m_State == eState.SHOW)
            ReportClose(eTelemetryCloseReason.automatic);
        ChangeState(eState.HIDE_WITHOUT_TRAY_BUTTON, forceChange: false);
    }

    public void UpdateScrollData(CrossPromoConfiguration configuration)
    {
        if (CurrentScrollData is not { } list || BuiltIn.Load<SceneObject>(ITEM_TEMPLATE_PATH) is not { } template)
            return;

        var stale = m_CrossPromoItems.Keys.ToHashSet();
        foreach (var code in configuration.AppDetails.Keys)
        {
            stale.Remove(code);
            if (m_CrossPromoItems.ContainsKey(code))
                continue;

            var instance = template.Instantiate(list.Transform);
            instance.Transform.LocalScale = Vector3.One;
            instance.Get<ScrollDataItem>()?.ItemID = code;
            if (instance.GetBelow<CrossPromoItem>(includeInactive: true) is not { } item)
            {
                instance.Destroy();
                continue;
            }
            item.ButtonFired += OnIconItemFired;
            m_EntriesChanged = true;
            item.SceneObject.SetActive(!configuration.HideTrayIfNoContent);
            if (!configuration.HideTrayIfNoContent && configuration.DisableAppButtonUntilLoaded)
                item.Button.SetEnabled(false);
            m_CrossPromoItems[code] = item;
        }

        KeepAppOrder(list, configuration);
        foreach (var code in stale)
            m_CrossPromoItems[code].SceneObject.SetActive(false);
        m_CurrentNumberOfActiveItems = m_CrossPromoItems.Count - stale.Count;
        list.RefreshComponentList();
    }

    /// <summary>A new texture from the cache; none for an empty path or one not downloaded yet.</summary>
    public Texture? GetTexture(string path)
    {
        ArgumentNullException.ThrowIfNull(path, "key");
        return path.Length == 0 ? null : NetworkMedia.LoadTexture(path);
    }

    public int GetCountValue() =>
        m_CurrentLocation?.FrequencyCountType switch
        {
            CrossPromoLocation.FrequencyType.GAME_LOOPS => SaveManager.Instance.Load(
                CrossPromoDrawer.GAME_LOOPS_COUNT_KEY,
                0
            ),
            CrossPromoLocation.FrequencyType.LAUNCHES => SaveManager.Instance.Load(
                CrossPromoDrawer.LAUNCH_COUNT_KEY,
                0
            ),
            _ => 0,
        };

    private ScrollData? CurrentScrollData =>
        m_ScrollItemController.ScrollData ?? m_ScrollItemController.InitialScrollData;

    // The scroller's places keep the entries they were given until it is reset, so that an icon that arrives, or one
    // that goes, would otherwise leave the places after it empty. Before the tray first shows, that reset is to come.
    private void ShowChangedEntries()
    {
        m_EntriesChanged = false;
        if (!m_HasScrollControllerReset)
            return;
        if (m_CrossPromoUI?.IsVisible == true)
            m_ScrollItemController.ResetScrollController();
        else
            m_ResetScrollControllerUponVisible = true;
    }

    // The list follows its children's order, and an item made after the others, for an icon that came late, would
    // otherwise stand last.
    private static void KeepAppOrder(ScrollData list, CrossPromoConfiguration configuration)
    {
        var place = 0;
        foreach (var code in configuration.AppDetails.Keys)
        {
            var child = list.Transform.Children.FirstOrDefault(child =>
                child.SceneObject.Get<ScrollDataItem>() is { Enabled: true } entry && entry.ItemID == code
            );
            if (child is not null)
                child.SiblingIndex = place++;
        }
    }

    // The item may be lent to a container of the list at this moment, so its entry and it go separately.
    private void RemoveItem(string code, CrossPromoItem item)
    {
        m_EntriesChanged = true;
        m_CrossPromoItems.Remove(code);
        var entry = item.ParentScrollDataItem ?? item.GetAbove<ScrollDataItem>();
        entry?.Enabled = false;
        CurrentScrollData?.RefreshComponentList();
        item.SceneObject.Destroy();
        entry?.SceneObject.Destroy();
    }
}
