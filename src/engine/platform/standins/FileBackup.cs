namespace Engine.Platform;

/// <summary>
/// Keeps the backup agent's texts, and the time of the last change it was told of, in the data folder. The file
/// reaches the disk with the next flush of the preferences, within a second, on pause and on quit; should the disk
/// refuse it, with the flush after.
/// </summary>
internal sealed class FileBackup : IBackup
{
    private const string ChangedKey = "LastDataChange";

    private PreferenceFile File => field ??= new PreferenceFile(DataFolder.PathOf("backup.json"));
    private Dictionary<string, object> Values => field ??= File.Read();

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

    private void Write() => Preferences.WriteAlong(File, File.Text(Values));
}
