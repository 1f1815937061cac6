using System.Collections;

namespace Kelzo.Configurations.Filtering;

/// <summary>A filter whose entries hold an "any" list, an "all" list or both. An entry with neither never matches.</summary>
public abstract class AnyAllFilter : ConfigurationFilter
{
    protected abstract AnyAllKeys AnyAllFilterKeys { get; }

    protected override Keys FilterKeys => AnyAllFilterKeys;

    protected abstract bool IsAnyValid(ArrayList list);

    protected abstract bool IsAllValid(ArrayList list);

    protected override bool AreRequirementsMet(Hashtable content)
    {
        var any = NonEmptyList(content[AnyAllFilterKeys.AnyKey]);
        var all = NonEmptyList(content[AnyAllFilterKeys.AllKey]);
        return (any ?? all) is not null && (any is null || IsAnyValid(any)) && (all is null || IsAllValid(all));
    }

    private static ArrayList? NonEmptyList(object? value) => value is ArrayList { Count: > 0 } list ? list : null;

    /// <summary>The member names of the two lists.</summary>
    public abstract class AnyAllKeys : Keys
    {
        public abstract string AnyKey { get; }
        public abstract string AllKey { get; }
    }
}
