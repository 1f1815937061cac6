/*
 * Keeps parameter values in a table keyed by name hash, and set triggers in a set beside it. Value
 * access goes through Values, which calls FollowController first; if the controller's graph has
 * changed, that refills the table through ResetParameters. Step clears the triggers after each
 * layer has had its turn at them.
 */
namespace Engine;

// Parameters are addressed by name or by its hash. One that the controller lacks reads as 0 and ignores writes.
public sealed partial class Animator
{
    private readonly Dictionary<int, float> _values = [];
    private readonly HashSet<int> _triggers = [];

    public IReadOnlyList<ControllerParameter> Parameters => Controller?.Graph.Parameters ?? [];

    internal bool HasSetTriggers => _triggers.Count > 0;

    private Dictionary<int, float> Values
    {
        get
        {
            FollowController();
            return _values;
        }
    }

    /// <summary>The same for a name in every run (FNV-1a).</summary>
    public static int Hash(string name)
    {
        const uint Basis = 2166136261;
        const uint Prime = 16777619;
        var hash = Basis;
        // The product must wrap past 32 bits, and the cast keeps the bits, so a hash may be
        // negative.
        foreach (var letter in name)
            hash = (hash ^ letter) * Prime;
        return (int)hash;
    }

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int hash) => Values.GetValueOrDefault(hash);

    /// <summary>
    /// Drops the fraction: 2.9 reads as 2, -2.9 as -2.
    /// </summary>
    public int GetInteger(string name) => (int)GetFloat(name);

    public bool IsTriggerSet(string name) => IsTriggerSet(Hash(name));

    public bool IsTriggerSet(int hash) => _triggers.Contains(hash);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value)
    {
        // Checking through Values brings the table up to date before _values is written directly.
        if (Values.ContainsKey(hash))
            _values[hash] = value;
    }

    public void SetInteger(int hash, int value) => SetFloat(hash, value);

    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);

    /// <summary>The trigger stays set until the animator's next step.</summary>
    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int hash)
    {
        // The table entry only proves that the controller has the parameter; its value stays
        // unchanged.
        if (Values.ContainsKey(hash))
            _triggers.Add(hash);
    }

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int hash) => _triggers.Remove(hash);

    public void ResetAllTriggers() => _triggers.Clear();

    private void ResetParameters()
    {
        ResetAllTriggers();
        // Old hashes must go, since a key's presence is what lets a write through.
        _values.Clear();
        foreach (var parameter in Parameters)
            _values[Hash(parameter.Name)] = parameter.Default;
    }
}
