/*
 * Keeps records in a dictionary and stores them all as one JSON text under a single save manager
 * key. Initialize decodes that text, finds each record's class by its stored name and lets the
 * record read its own attributes. Lookups and creation work in memory only, and SaveDataToDisk
 * encodes every held record again. Initialize belongs before the first lookup, because a readable
 * document replaces whatever records are already held.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Loader;
using Kelzo.Json;

namespace Kelzo.Saving;

/// <summary>The game's typed records by id. They change in memory, and are saved together as one JSON document.</summary>
public class DataManager
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public DataManager? Instance;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string DataSaveKey = "DataSaveKey";

    private readonly Dictionary<string, ObjectData> m_Records = [];

    /// <summary>
    /// Created on first access and still empty; the saved records appear only after Initialize.
    /// IsInstanceNull checks without creating one.
    /// </summary>
    public static DataManager Instance => Own.Instance ??= new();
    public static bool IsInstanceNull => Own.Instance == null;

    /// <summary>Recreates the saved records. One that is damaged, or whose class is gone, is left out.</summary>
    public void Initialize()
    {
        // Without a readable document the records already in memory stay.
        if (ReadDocument() is not { } document)
            return;

        m_Records.Clear();
        var classes = RecordClasses();
        foreach (var attributes in document.Values.OfType<Hashtable>())
        {
            // The stored name is compared with the full type name, so renaming a record class or
            // moving it to another namespace cuts it off from its saved records.
            if (attributes[ObjectData.ClassTypeKey] is string name && classes.TryGetValue(name, out var type))
                LoadRecord(type, attributes);
        }
    }

    /// <summary>
    /// Looks up the exact id only; a record made by the generic overload is found under its
    /// composite id, not the short one.
    /// </summary>
    public ObjectData? GetPersistentData(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (!m_Records.TryGetValue(id, out var record))
            Log.Error($"Could not load the entity named {id} as it has not been defined in the DataManager");
        return record;
    }

    /// <summary>Creates the record on first use, under the class name and the id. None when the id has another class.</summary>
    public T? GetPersistentData<T>(string? id)
        where T : ObjectData, new()
    {
        if (string.IsNullOrEmpty(id))
            return null;
        // The plain id wins over the composite one, so records created directly under an id, or
        // loaded with it, are found first.
        if (m_Records.TryGetValue(id, out var record))
            return record as T;

        // For ObjectData and the id "7" this gives "Kelzo.Saving.ObjectData_7", so two classes can
        // use the same short id without clashing.
        var compositeId = $"{typeof(T).FullName}_{id}";
        return m_Records.TryGetValue(compositeId, out record) ? record as T : CreatePersistentData<T>(compositeId);
    }

    /// <summary>
    /// A record already held under this id is replaced without a warning.
    /// </summary>
    public T CreatePersistentData<T>(string id)
        where T : ObjectData, new()
    {
        var record = new T { ID = id };
        m_Records[id] = record;
        return record;
    }

    public void SaveDataToDisk()
    {
        var document = new Hashtable();
        // The ID can be changed after creation, so the document follows the record's current one
        // and uses the dictionary key only when it is null.
        foreach (var (id, record) in m_Records)
            document[record.ID ?? id] = record.GetHashtable();

        if (KelzoJson.JSONEncode(document) is { } text)
            SaveManager.Instance.Save(DataSaveKey, text);
        else
            Log.Error("A record holds a value that has no JSON form; the records saved before are kept.");
    }

    /// <summary>Records are not saved one by one: see <see cref="SaveDataToDisk"/>.</summary>
    public void SavePersistentData(ObjectData record) { }

    public void ClearAllData()
    {
        SaveManager.Instance.Save(DataSaveKey, "");
        m_Records.Clear();
    }

    /// <summary>
    /// Removing one record saves all the others too, including changes to them that were not yet
    /// meant for disk.
    /// </summary>
    public void ClearData(string id)
    {
        if (m_Records.Remove(id))
            SaveDataToDisk();
        else
            Log.Error($"Could not clear the entity named {id} as it has not been defined in the DataManager");
    }

    /// <summary>
    /// Gives null both for malformed text and for JSON that is not an object.
    /// </summary>
    private static Hashtable? ReadDocument()
    {
        try
        {
            return KelzoJson.JSONDecode(SaveManager.Instance.Load(DataSaveKey, "")) as Hashtable;
        }
        catch (FormatException error)
        {
            Log.Warning($"The saved records are malformed: {error.Message}");
            return null;
        }
    }

    // Found rather than registered: a class that someone forgot to register would lose its records at the next save.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.Justification)]
    private static Dictionary<string, Type> RecordClasses()
    {
        // Searches only the marked assemblies already loaded in the same context as ObjectData.
        // Two record classes with the same full name would make ToDictionary throw.
        var framework = typeof(ObjectData).Assembly;
        return AssemblyLoadContext
            .GetLoadContext(framework)!
            .Assemblies.Where(assembly => assembly.IsDefined(typeof(BuiltOnEngineAttribute), inherit: false))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(ObjectData)) && !type.IsAbstract)
            .ToDictionary(type => type.FullName!);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole.Justification)]
    private void LoadRecord(Type type, Hashtable attributes)
    {
        // Creation is outside the try, so a record class without a public parameterless
        // constructor stops Initialize instead of being skipped.
        var record = (ObjectData)Activator.CreateInstance(type)!;
        try
        {
            record.Load(attributes);
        }
        catch (Exception error)
            when (error is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Warning($"The saved record {record.ID} is damaged and is left out: {error.Message}");
            return;
        }

        // When two entries claim the same ID the first one read stays, and a record without an ID
        // is dropped.
        if (!string.IsNullOrEmpty(record.ID))
            m_Records.TryAdd(record.ID, record);
    }
}
