namespace Kelzo.Saving;

/// <summary>A file of key-value pairs that is read and written whole.</summary>
public interface ISaveFile
{
    string FilePath { get; }

    bool ContainsKey(string key);

    void Load();

    float Load(string key, float defaultValue);

    int Load(string key, int defaultValue);

    string Load(string key, string defaultValue);

    void Remove(string key);

    bool Save();

    void Save(string key, object? val);
}
