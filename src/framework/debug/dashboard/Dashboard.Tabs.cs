/*
 * Switches between tabs and keeps their buttons. LoadContent unloads the active tab, then either
 * remembers the request until all three templates are loaded or goes on to PrepareScrollContent,
 * which picks the scroll content, and ShowTab, which fills it and sees to a button. Each template
 * that arrives retries the remembered request. Buttons are made asynchronously both for the
 * ordered list and for a tab being shown, so Arrived keeps the first of a name and destroys a
 * later one.
 */
using Engine.Ui;
using Kelzo.Assets;

namespace Kelzo.Debugging.Dashboard;

// The tab buttons and the content area.
public partial class Dashboard
{
    /// <summary>The tabs that have a button, by their place; of two with one place the first discovered wins.</summary>
    public static List<IContent> GetOrderedTabs()
    {
        List<IContent> ordered = [];
        foreach (var tab in s_tabs)
        {
            // A place of -1 means that the tab has no button.
            if (tab.TabIndex != -1 && !ordered.Exists(earlier => earlier.TabIndex == tab.TabIndex))
                ordered.Add(tab);
        }
        ordered.Sort(static (a, b) => a.TabIndex.CompareTo(b.TabIndex));
        return ordered;
    }

    public void LoadContent(string name) => LoadContent(GetContent(name));

    public void LoadContent(IContent? tab)
    {
        if (tab == null || tab == _activeTab)
            return;
        // The old tab goes even if the new one has to wait for templates.
        UnloadActiveTab();
        if (!AreTemplatesLoaded)
        {
            // A later request replaces an earlier one, so only the last is served.
            _loadRequestTab = tab;
            return;
        }
        _loadRequestTab = null;
        _activeTab = tab;
        PrepareScrollContent(tab);
    }

    public TabButton? FindButton(string name) => _tabButtons.Find(button => button.SceneObject.Name == name);

    private void TabButtonLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != _tabButtonHandle)
            return;
        var ordered = GetOrderedTabs();
        for (var i = 0; i < ordered.Count; i++)
        {
            // The loop variable is shared by all rounds, so each callback needs its own copy of
            // the place.
            var (tab, place) = (ordered[i], i);
            if (FindButton(tab.ContentName) != null)
                continue;
            _tabButtonHandle.InstantiateAsync(made =>
            {
                if (made == null || !Arrived(made, tab.ContentName))
                    return;
                // Places are closed up to the position in the list: tabs at 0, 3 and 7 end at 0, 1
                // and 2.
                tab.TabIndex = place;
                made.Transform.SiblingIndex = place;
            });
        }
        ServePendingRequest();
    }

    private void ContentTemplateLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle == _simpleContentHandle || handle == _verticalLayoutContentHandle)
            ServePendingRequest();
    }

    private void ServePendingRequest()
    {
        if (_loadRequestTab != null && AreTemplatesLoaded)
            LoadContent(_loadRequestTab);
    }

    /// <summary>Sets up a button that has come, unless one of its name came first.</summary>
    private bool Arrived(SceneObject made, string name)
    {
        if (FindButton(name) != null)
        {
            _tabButtonHandle?.Destroy(made);
            return false;
        }
        // FindButton goes by this name, so it is what makes later duplicates recognisable.
        made.Name = name;
        SetUpButton(made, name);
        return true;
    }

    private void SetUpButton(SceneObject made, string name)
    {
        DashboardAssets.Place(made, _tabButtonParent.IfAlive());
        if (made.Get<TabButton>() is not { } button)
        {
            Dekelzo.LogError($"The template \"{TabButtonPrefabUri}\" has no {nameof(TabButton)}.");
            return;
        }
        button.TabName = name;
        button.TabActivatorButton?.Clicked.Add(() => LoadContent(name));
        button.TabCloseButton?.Clicked.Add(() => CloseTabButton(button));
        _tabButtons.Add(button);
    }

    private void CloseTabButton(TabButton button)
    {
        if (button.IsAlive() && _tabButtonHandle != null)
        {
            // Taking the place away keeps the tab out of GetOrderedTabs, and the name must be read
            // before the button is destroyed.
            GetContent(button.SceneObject.Name)?.TabIndex = -1;
            _tabButtons.Remove(button);
            _tabButtonHandle.Destroy(button.SceneObject);
        }
        // Closes the gap: after the middle one of 0, 1, 2 is closed, the places 0 and 2 become 0
        // and 1.
        var ordered = GetOrderedTabs();
        for (var i = 0; i < ordered.Count; i++)
            ordered[i].TabIndex = i;
    }

    private void PrepareScrollContent(IContent tab)
    {
        // A tab that is not scrollable content counts as None and gets the scroll view's default
        // content.
        var wanted = (tab as IScrollableContent)?.ScrollContentType ?? ScrollContentType.None;
        if (wanted == ScrollContentType.None)
        {
            RestoreDefaultContent();
            ShowTab(tab);
            return;
        }
        // Content of the right kind is reused; UnloadActiveTab has already taken the previous
        // tab's elements out of it.
        if (wanted == _currentContentType)
        {
            ShowTab(tab);
            return;
        }

        ReleaseScrollContents();
        _currentContentType = wanted;
        var template =
            wanted == ScrollContentType.VerticalLayoutGroup ? _verticalLayoutContentHandle : _simpleContentHandle;
        // The handle cannot be null here, since LoadContent goes on only when all templates are
        // loaded.
        template!.InstantiateAsync(made =>
        {
            if (made == null || !_tabScrollView.IsAlive())
                return;
            DashboardAssets.Place(made, _tabScrollView.Viewport?.Transform);
            _scrollViewDefaultContent.IfAlive()?.SceneObject.SetActive(false);
            _tabScrollView.Content = made.Require<UiRect>();
            // Another tab may have been chosen while the content was being made, and this one must
            // not be shown then.
            if (_activeTab == tab)
                ShowTab(tab);
        });
    }

    private void ShowTab(IContent tab)
    {
        // Load comes first, so the tab has its saved state before its elements are built.
        tab.Load();
        if (_tabScrollView.IfAlive()?.Content is { } content)
            tab.LoadElements(content.Transform);
        if (FindButton(tab.ContentName) != null)
        {
            SelectButton(tab.ContentName);
            return;
        }
        _tabButtonHandle!.InstantiateAsync(made =>
        {
            if (made == null || !Arrived(made, tab.ContentName))
                return;
            // Arrived has just added the button to the list, so with three before it Count is 4
            // and the new place is 3.
            if (tab.TabIndex == -1)
                tab.TabIndex = _tabButtons.Count - 1;
            made.Transform.SiblingIndex = tab.TabIndex;
            SelectButton(tab.ContentName);
        });
    }

    private void SelectButton(string name)
    {
        if (FindButton(name) is not { } chosen)
            return;
        // All are freed first, then the chosen one is blocked, so only the shown tab's button
        // cannot be clicked.
        SetActivatorsClickable();
        chosen.TabActivatorButton?.Interactable = false;
        if (_tabDropdown.IfAlive() is not { } dropdown)
            return;
        // A tab left out of the dropdown gives -1, and the dropdown then keeps its value.
        var index = dropdown.Options.ToList().IndexOf(name);
        if (index < 0)
            return;
        // The handler is off during the change, because OnDropdownChanged would unload the tab
        // that is being shown.
        dropdown.Changed.Remove(OnDropdownChanged);
        dropdown.Index = index;
        dropdown.Changed.Add(OnDropdownChanged);
    }

    private void SetActivatorsClickable()
    {
        foreach (var button in _tabButtons)
            button.TabActivatorButton?.Interactable = true;
    }

    private void ReleaseScrollContents()
    {
        // None means the default content is in use, so no instance of the templates has to go.
        if (_currentContentType == ScrollContentType.None)
            return;
        _simpleContentHandle?.DestroyAll();
        _verticalLayoutContentHandle?.DestroyAll();
    }

    private void RestoreDefaultContent()
    {
        // This must run before the type is reset, as it does nothing once the type is None.
        ReleaseScrollContents();
        _currentContentType = ScrollContentType.None;
        if (!_tabScrollView.IsAlive() || !_scrollViewDefaultContent.IsAlive())
            return;
        _scrollViewDefaultContent.SceneObject.SetActive(true);
        _tabScrollView.Content = _scrollViewDefaultContent;
    }
}
