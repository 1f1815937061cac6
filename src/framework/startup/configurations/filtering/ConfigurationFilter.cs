using System.Collections;

namespace Kelzo.Configurations.Filtering;

/// <summary>A filter over a list of entries. Every entry that matches contributes; the later one wins a shared key.</summary>
public abstract class ConfigurationFilter : IFilter
{
    private readonly Keys _filterKeys = new();

    protected virtual Keys FilterKeys => _filterKeys;

    public virtual void Process(FilterableConfiguration? configuration, object? data) =>
        configuration.IfAlive()?.SetOverrides(GetOverrides(data as ArrayList));

    protected abstract bool AreRequirementsMet(Hashtable content);

    protected virtual Hashtable GetOverrides(ArrayList? entries)
    {
        var result = new Hashtable();
        foreach (var entry in entries?.OfType<Hashtable>().Where(AreRequirementsMet) ?? [])
        {
            foreach (DictionaryEntry member in entry[FilterKeys.Overrides] as Hashtable ?? [])
            {
                if (member.Key is string { Length: > 0 })
                    result[member.Key] = member.Value;
            }
        }
        return result;
    }

    /// <summary>The member names of an entry.</summary>
    public class Keys
    {
        public virtual string Overrides => "Overrides";
    }
}
