using Kelzo.Saving;

/// <summary>A flag that is read once from the saves and written back each time it is set.</summary>
public sealed class SavedFlag(string key, bool initial)
{
    private readonly bool _initial = initial;
    private bool _value = initial;

    public bool Value
    {
        get => _value;
        set => SaveManager.Instance.Save(key, _value = value);
    }

    public void Load(SaveManager saves) => _value = saves.Load(key, _initial);
}
