using System.Collections;
using Kelzo.Debugging;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.Configurations.Filtering;

/// <summary>A document whose "Filters" replace some of its top-level keys when conditions on the device hold.</summary>
public abstract class FilterableConfiguration : DynamicConfiguration
{
    private const string FiltersKey = "Filters";
    private const string PriorityKey = "Priority";
    private const string ContentKey = "Content";
    private const string LogTag = "FilterConfiguration";
    private const string FilterNamespace = "Kelzo.Configurations.Filtering";

    // Names come from documents, so only these can ever be made.
    private static readonly IReadOnlyDictionary<string, Func<IFilter>> s_filters = new Dictionary<
        string,
        Func<IFilter>
    >()
    {
        [typeof(DateTimeFilter).FullName!] = () => new DateTimeFilter(),
        [typeof(OSVersionFilter).FullName!] = () => new OSVersionFilter(),
        [typeof(RegionFilter).FullName!] = () => new RegionFilter(),
        [typeof(SaveManagerFilter).FullName!] = () => new SaveManagerFilter(),
        [typeof(InternalDeviceFilter).FullName!] = () => new InternalDeviceFilter(),
    }.AsReadOnly();

    private readonly Hashtable _overrides = [];

    public static T? CreateInstance<T>(string? typeName, string? typeNamespace)
        where T : class
    {
        if (string.IsNullOrEmpty(typeName))
            return null;

        var fullName = string.IsNullOrEmpty(typeNamespace) ? typeName : $"{typeNamespace}.{typeName}";
        if (s_filters.TryGetValue(fullName, out var create) && create() is T filter)
            return filter;

        Dekelzo.LogException(LogTag, $"Invalid filter type: \"{fullName}\".");
        return null;
    }

    public static T? GetRootObject<T>(JsonFile? document, string? key) =>
        document is null || key is null ? default : document.Values.GetValue<T>(key);

    /// <summary>Merges one filter's result over those of the filters before it.</summary>
    public void SetOverrides(Hashtable? overrides) => Merge(overrides, _overrides);

    /// <summary>Filters the current content again. A value that was replaced once stays replaced.</summary>
    public virtual void ReloadOverrides() => Filter(Configuration);

    protected virtual void ApplyOverrides(JsonFile? document, Hashtable? overrides)
    {
        if (document is null || overrides is null)
            return;

        Merge(overrides, document.Values);
        LoadFromJsonFile(document);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        FilterStatusHandler.RegisterCallback(ReloadOverrides);
    }

    protected override void WhenDisabled()
    {
        FilterStatusHandler.DeregisterCallback(ReloadOverrides);
        base.WhenDisabled();
    }

    protected override void Preprocess(JsonFile document) => Filter(document);

    private static void Merge(Hashtable? source, Hashtable target)
    {
        foreach (DictionaryEntry member in source ?? [])
            target[member.Key] = member.Value;
    }

    private static void ProcessFilters(JsonFile? document, FilterableConfiguration configuration)
    {
        if (document is null || GetRootObject<Hashtable>(document, FiltersKey) is not { } filters)
            return;

        foreach (var name in ByAscendingPriority(filters, document.FileKey))
        {
            var filter = CreateInstance<IFilter>(name, FilterNamespace);
            var data = filters[name] is Hashtable member ? member[ContentKey] : filters[name];
            if (data is null)
                continue;

            if (filter is not null)
                filter.Process(configuration, data);
            else
                Dekelzo.LogError(
                    LogTag,
                    $"The Filter Type '{name}' could not be found. This filter was requested by the json file "
                        + $"'{document.FileKey}'. You might have a spelling mistake in the filter name or an out of date module."
                );
        }
    }

    private static IList<string> ByAscendingPriority(Hashtable filters, string fileKey)
    {
        var names = new SortedList<long, string>();
        foreach (DictionaryEntry member in filters)
        {
            if (member is not { Key: string { Length: > 0 } name, Value: not null })
                continue;

            long priority = 0;
            if (member.Value is Hashtable filter)
                priority = filter.GetValue(PriorityKey, 0);
            else
                Dekelzo.LogWarning(
                    LogTag,
                    $"Old format of filter detected for JSON: {fileKey}. This may still work but filter priorities "
                        + "or content could be wrong when dealing with multiple filters."
                );

            while (!names.TryAdd(priority, name))
                priority--;
        }
        return names.Values;
    }

    private void Filter(JsonFile? document)
    {
        _overrides.Clear();
        ProcessFilters(document, this);
        ApplyOverrides(document, _overrides);
    }
}
