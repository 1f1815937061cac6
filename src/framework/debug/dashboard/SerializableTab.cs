using Kelzo.Saving;

namespace Kelzo.Debugging.Dashboard;

/// <summary>A tab that keeps the place of its button in the save manager, and its name in the launch list.</summary>
public abstract class SerializableTab : IContent
{
    /// <summary>The names of the tabs that start working at launch, separated by commas, in the preference store.</summary>
    public const string PrewarmSaveKey = "TabsToPrewarm";

    private const char Separator = ',';

    private int _tabIndex = -1;
    private bool _savedValuesChanged;

    public abstract string ContentName { get; }

    public int TabIndex
    {
        get => _tabIndex;
        set
        {
            _tabIndex = value;
            _savedValuesChanged = true;
        }
    }

    public virtual bool DisplayInDashboard => true;

    public virtual string TabIndexSaveKey => Dashboard.TabIndexPrefix + ContentName;

    public abstract void LoadElements(Transform parent);

    public abstract void UnloadElements();

    public virtual void Save()
    {
        if (!_savedValuesChanged || SaveManager.IsInstanceNull)
            return;
        SaveManager.Instance.Save(TabIndexSaveKey, TabIndex, allowICloud: true);
        _savedValuesChanged = false;
    }

    // A renumbering that is not saved yet stands: reading the saved place over it would give two tabs one place.
    public virtual void Load()
    {
        if (!_savedValuesChanged && !SaveManager.IsInstanceNull)
            _tabIndex = SaveManager.Instance.Load(TabIndexSaveKey, -1);
    }

    public virtual void UpdatePrewarmState(bool enable)
    {
        var stored = Preferences.GetString(PrewarmSaveKey);
        var entries = stored.Split(Separator);
        var index = Array.IndexOf(entries, ContentName);
        var found = index >= 0;

        string value;
        if (!enable)
        {
            if (found)
                entries[index] = "";
            value = string.Join(Separator, entries.Where(entry => entry.Length > 0));
        }
        else if (stored.Length > 0)
            value = found ? stored : stored + Separator + ContentName;
        else
            value = ContentName;

        if (value.Length > 0)
        {
            Preferences.Set(PrewarmSaveKey, value);
            Preferences.Flush();
        }
        else if (Preferences.Has(PrewarmSaveKey))
            Preferences.Remove(PrewarmSaveKey);
    }

    /// <summary>The dashboard lets go of the tab when it closes.</summary>
    internal virtual void Release() { }

    public bool GetPrewarmState() =>
        Preferences.Has(PrewarmSaveKey)
        && Array.IndexOf(Preferences.GetString(PrewarmSaveKey).Split(Separator), ContentName) >= 0;
}
