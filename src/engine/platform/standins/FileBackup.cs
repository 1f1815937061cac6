namespace Engine.Platform;

/// <summary>Keeps the backup agent's texts, and the time of the last change it was told of, in the data folder.</summary>
sealed class FileBackup : IBackup
{
    const string ChangedKey = "LastDataChange";

    PreferenceFile File => field ??= new PreferenceFile(DataFolder.PathOf("backup.json"));
    Dictionary<string, object> Values => field ??= File.Read();

    public void DataChanged() => Save(ChangedKey, $"{Clock.UtcNow:O}");

    public string Load(string key) => Values.GetValueOrDefault(key) as string ?? "";

    public void Save(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public void Remove(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    void Write()
    {
        try
        {
            File.Write(Values);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"The backup file could not be written: {error.Message}");
        }
    }
}
