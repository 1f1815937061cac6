namespace Kelzo.Saving;

/// <summary>A key-value store that the operating system keeps in step between a family's devices.</summary>
public interface ICloudStorageService
{
    void Init();

    bool Sync();

    bool ContainsKey(string key);

    void Save(string key, bool value);

    void Save(string key, int value);

    void Save(string key, float value);

    void Save(string key, string value);

    bool Load(string key, bool defaultValue);

    int Load(string key, int defaultValue);

    float Load(string key, float defaultValue);

    string Load(string key, string defaultValue);

    void ClearCloudAccount();
}
