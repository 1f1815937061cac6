namespace Kelzo.Settings.Configurations;

/// <summary>
/// One of the parents' switches: read from the saves under its key each time it is asked, and told to whoever listens
/// each time it is applied, whether or not it is saved then.
/// </summary>
public sealed class SavedSwitch(string key, bool defaultValue)
{
    /// <summary>The settings document may move it under another key.</summary>
    public string Key { get; set; } = key;

    public bool IsOn => UserPreferences.Load(Key, defaultValue);

    /// <summary>Raised with the switch's state each time it is applied: at start-up, after a cloud read, or by a parent.</summary>
    public event Action<bool>? Applied;

    public void Apply(bool isOn, bool saveState)
    {
        if (saveState)
            UserPreferences.Save(Key, isOn);
        Applied?.Invoke(isOn);
    }
}
