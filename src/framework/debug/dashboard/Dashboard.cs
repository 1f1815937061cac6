/*
 * Opens, locks and closes the panel and owns the templates and the tab list. Activate creates the
 * tabs, fills the dropdown, starts the template loads and asks for the home tab, which waits until
 * the templates are in. OnLockedButtonFired dims the panel and gives input back to the game, and
 * the next Activate then only unlocks it. Deactivate saves the tabs, takes everything down and
 * empties the list, so the next opening creates new ones. The list and the lock are static, which
 * lets Prewarm start tabs without a panel.
 */
using Engine.Ui;
using Kelzo.Assets;
using Kelzo.Assets.Addressable;
using Kelzo.TouchInput.Components;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard;

/// <summary>
/// The testers' panel over the game: a dropdown of tabs, a row of tab buttons and one tab's content in a scroll view.
/// It can be locked, dimmed, so that the game below takes touches again.
/// </summary>
public partial class Dashboard : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly List<IContent> Tabs = [];
        public bool IsLocked;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string TabIndexPrefix = "DekelzoDashboard.Index.";
    public const string TabButtonPrefabUri = "com.kelzo.debugging.dashboard/TabButton.prefab";
    public const string SimpleContentPrefabUri = "com.kelzo.debugging.dashboard/ScrollViewContent/SimpleContent.prefab";
    public const string VerticalLayoutGroupPrefabUri =
        "com.kelzo.debugging.dashboard/ScrollViewContent/VerticalLayoutGroupContent.prefab";
    public const float AlphaThreshold = 0.3f;
    public const string NoContentSelected = "No Content Selected";
    public const string HomeTabName = "Home";

    internal UiRect? _displayParent;
    internal Transform? _tabButtonParent;
    internal CanvasGroup? _canvasGroup;
    internal Dropdown? _tabDropdown;
    internal ScrollView? _tabScrollView;
    internal UiRect? _scrollViewDefaultContent;
    internal FPSDisplay? _fpsDisplay;
    internal KUIEventSystemController? _eventSystem;
    internal TouchBlocker? _mainTouchBlocker;

    private static List<IContent> s_tabs => Own.Tabs;

    private readonly List<TabButton> _tabButtons = [];
    /// <summary>
    /// Starts empty, so the first real safe area differs from it and is applied.
    /// </summary>
    private Rect _lastSafeArea;
    private IContent? _activeTab;
    /// <summary>
    /// The tab asked for while templates were still loading; null when nothing waits.
    /// </summary>
    private IContent? _loadRequestTab;
    private AddressableAssetHandle<SceneObject>? _tabButtonHandle;
    private AddressableAssetHandle<SceneObject>? _simpleContentHandle;
    private AddressableAssetHandle<SceneObject>? _verticalLayoutContentHandle;
    /// <summary>
    /// The kind of template now chosen for the scroll view; None stands for its default content.
    /// </summary>
    private ScrollContentType _currentContentType = ScrollContentType.None;

    public bool IsLocked => Own.IsLocked;

    public IContent? ActiveTab => _activeTab;

    public IReadOnlyList<TabButton> TabButtons => _tabButtons;

    internal static IReadOnlyList<IContent> Tabs => s_tabs;

    /// <summary>
    /// All three are required, because the tab code uses their handles without checking them again.
    /// </summary>
    private bool AreTemplatesLoaded =>
        _tabButtonHandle is { IsLoaded: true }
        && _simpleContentHandle is { IsLoaded: true }
        && _verticalLayoutContentHandle is { IsLoaded: true };

    /// <summary>Lets the tabs of the launch list start working.</summary>
    public static void Prewarm()
    {
        if (!Preferences.Has(SerializableTab.PrewarmSaveKey))
            return;
        // Names are separated by commas, and empty pieces are skipped, so "A,,B" loads A and B.
        foreach (var name in Preferences.GetString(SerializableTab.PrewarmSaveKey).Split(','))
        {
            if (name.Length == 0)
                continue;
            // Called inside the loop so that a list without names creates no tabs; after the first
            // round it does nothing.
            InstanceAllContents();
            GetContent(name)?.Load();
        }
    }

    public static void InstanceAllContents()
    {
        // Creates the tabs only while the list is empty, so prewarmed ones are the same objects
        // that the panel shows later.
        if (s_tabs.Count == 0)
            s_tabs.AddRange(DashboardTabs.Create());
    }

    public static void LoadAllContents() => s_tabs.ForEach(tab => tab.Load());

    public static void SaveAllContents() => s_tabs.ForEach(tab => tab.Save());

    public static IContent? GetContent(string name) => s_tabs.Find(tab => tab.ContentName == name);

    public void Activate()
    {
        // A locked panel is still open with its tab in place, so unlocking is all it needs.
        if (IsLocked)
        {
            ResetLockState();
            return;
        }

        // The tabs must exist before FillDropdown, which takes its options from them.
        InstanceAllContents();
        LoadAllContents();
        FillDropdown();
        LoadTemplate(ref _tabButtonHandle, TabButtonPrefabUri, TabButtonLoaded);
        LoadTemplate(ref _simpleContentHandle, SimpleContentPrefabUri, ContentTemplateLoaded);
        LoadTemplate(ref _verticalLayoutContentHandle, VerticalLayoutGroupPrefabUri, ContentTemplateLoaded);

        ResetLockState();
        _displayParent.IfAlive()?.SceneObject.SetActive(true);
        _mainTouchBlocker.IfAlive()?.SceneObject.SetActive(true);
        // On a first opening the templates are rarely in yet; the request is then remembered and
        // served by their load events.
        LoadContent(GetContent(HomeTabName));
        if (_eventSystem.IsAlive())
            InputSystemHandler.ActivateSystem(_eventSystem.Id);
    }

    public void Deactivate()
    {
        // Checked so that another screen's event system, if it has become current, is not switched
        // off.
        if (_eventSystem.IsAlive() && InputSystemHandler.CurrentSystemId == _eventSystem.Id)
            InputSystemHandler.DeactivateCurrentSystem();
        _displayParent.IfAlive()?.SceneObject.SetActive(false);
        _mainTouchBlocker.IfAlive()?.SceneObject.SetActive(false);

        // Saving comes before anything is released or cleared.
        SaveAllContents();
        _tabButtonHandle?.DestroyAll();
        _tabButtons.Clear();
        UnloadActiveTab();
        // Without this, a template arriving late could open a tab on the closed panel.
        _loadRequestTab = null;
        foreach (var tab in s_tabs)
            (tab as SerializableTab)?.Release();
        // Tabs are dropped only after Release, in which a console decides whether it goes on
        // listening.
        s_tabs.Clear();
        // FillDropdown fills only an empty list, so this makes the next opening build it anew.
        _tabDropdown.IfAlive()?.Options = [];
        RestoreDefaultContent();
        // Unloaded and not disposed: the handles keep their Loaded handlers, and LoadTemplate only
        // has to call Load again.
        _tabButtonHandle?.Unload();
        _simpleContentHandle?.Unload();
        _verticalLayoutContentHandle?.Unload();
    }

    public void OnLockedButtonFired()
    {
        Own.IsLocked = true;
        SetPanelState(AlphaThreshold, isLive: false);
        // The game's own screens listen again while the panel only shows.
        if (_eventSystem.IsAlive() && InputSystemHandler.CurrentSystemId == _eventSystem.Id)
            InputSystemHandler.DeactivateCurrentSystem();
    }

    public void ResetLockState()
    {
        // Read before it is cleared, because the event system is switched back on here only after
        // a lock; Activate does that itself for a normal opening.
        var wasLocked = Own.IsLocked;
        Own.IsLocked = false;
        SetPanelState(1, isLive: true);
        if (wasLocked && _eventSystem.IsAlive())
            InputSystemHandler.ActivateSystem(_eventSystem.Id);
    }

    public void OnDropdownChanged(int index)
    {
        SetActivatorsClickable();
        // Unloading comes first because the entry for no content matches no tab, and LoadContent
        // ignores null; the panel then stays empty.
        UnloadActiveTab();
        if (_tabDropdown.IfAlive() is { } dropdown && index >= 0 && index < dropdown.Options.Count)
            LoadContent(GetContent(dropdown.Options[index]));
    }

    public void ToggleFPSDisplay(bool isOn) => _fpsDisplay.IfAlive()?.SceneObject.SetActive(isOn);

    public void ToggleFPSDisplayBackground(bool isOn) => _fpsDisplay.IfAlive()?.FPSBackground.IfAlive()?.Enabled = isOn;

    public bool GetFPSDisplayState() => _fpsDisplay.IfAlive()?.SceneObject.IsSwitchedOn ?? false;

    public bool GetFPSDisplayBackgroundState() => _fpsDisplay.IfAlive()?.FPSBackground.IfAlive()?.Enabled ?? false;

    protected override void EachFrame()
    {
        if (Screen.SafeArea == _lastSafeArea || !_displayParent.IsAlive())
            return;
        // Remembered at once, so the anchors are worked out again only when the safe area changes.
        var area = _lastSafeArea = Screen.SafeArea;
        // Anchors are fractions of the screen. An area from y 100 with height 1800 on a screen
        // 2000 high gives 0.05 and 0.95.
        _displayParent.AnchorMin = new(area.X / Screen.Width, area.Y / Screen.Height);
        _displayParent.AnchorMax = new((area.X + area.Width) / Screen.Width, (area.Y + area.Height) / Screen.Height);
    }

    protected override void WhenDestroyed()
    {
        SaveAllContents();
        _tabButtonHandle?.Dispose();
        _simpleContentHandle?.Dispose();
        _verticalLayoutContentHandle?.Dispose();
    }

    private void SetPanelState(float alpha, bool isLive)
    {
        // A locked panel stays visible but neither reacts nor blocks rays, so touches reach the
        // game.
        if (_canvasGroup.IsAlive())
            (_canvasGroup.Alpha, _canvasGroup.Interactable, _canvasGroup.BlocksRays) = (alpha, isLive, isLive);
        if (!_mainTouchBlocker.IsAlive())
            return;
        _mainTouchBlocker.Enabled = isLive;
        _mainTouchBlocker.TouchHandler?.IsEnabled = isLive;
    }

    private void FillDropdown()
    {
        if (_tabDropdown.IfAlive() is not { } dropdown)
            return;
        if (dropdown.Options.Count == 0)
            dropdown.Options =
            [
                NoContentSelected,
                .. from tab in s_tabs where tab.DisplayInDashboard select tab.ContentName,
            ];
        // Detached while the index is reset, so that the reset is not taken for a tester's choice.
        dropdown.Changed.Remove(OnDropdownChanged);
        dropdown.Index = 0;
        dropdown.Changed.Add(OnDropdownChanged);
    }

    private static void LoadTemplate(
        ref AddressableAssetHandle<SceneObject>? handle,
        string address,
        Action<IAssetHandle<SceneObject>> loaded
    )
    {
        // The handle is passed by reference so that it is created and subscribed once per field,
        // however often the panel opens.
        if (handle == null)
        {
            handle = DashboardAssets.Handle(address);
            handle.Loaded += loaded;
        }
        if (!handle.IsLoaded)
            handle.Load();
    }

    private void UnloadActiveTab()
    {
        if (_activeTab == null)
            return;
        // Saved while its elements still exist.
        _activeTab.Save();
        _activeTab.UnloadElements();
        _activeTab = null;
    }
}
