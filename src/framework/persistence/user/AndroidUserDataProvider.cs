/*
 * Stores user values in the save manager and tracks their keys in two comma-separated lists, one
 * to back up and one to forget. SaveString moves a key to the first list and Remove moves it to
 * the second, so a key ends up in only one. Both signal the backup service last, when the value,
 * the lists and the edit time are up to date.
 */
using System.Globalization;
using Kelzo.Debugging;
using Kelzo.Saving;

namespace Kelzo.UserData;

/// <summary>Keeps user data in the save manager, with the lists of keys that the backup agent must save or forget.</summary>
public class AndroidUserDataProvider : IUserDataProvider
{
    public const string BackupKeysSaveKey = "PersistentDataAndroidBackupKeys";
    public const string BackupRemoveKeysSaveKey = "PersistentDataAndroidBackupRemovedKeys";
    public const string BackupLastEditTime = "PersistentDataAndroidBackupLastEditTime";

    private const char Separator = ',';

    private static SaveManager Saves => SaveManager.Instance;

    public void SaveString(string key, string? value)
    {
        value ??= "";
        // A missing key also loads as the empty text, so HoldsValue is needed for a first save of
        // an empty value to go through.
        if (Saves.HoldsValue(key) && Saves.Load(key, "") == value)
            return;

        Saves.Save(key, value);
        RemoveGoogleBackupKey(key, BackupRemoveKeysSaveKey);
        AddGoogleBackupKey(key, BackupKeysSaveKey);
        GoogleBackupInterop.BackupDataChanged();
    }

    /// <summary>
    /// The callback runs before this method returns, with the empty text when the key is missing.
    /// </summary>
    public void LoadString(string key, Action<string> loadComplete) => loadComplete(Saves.Load(key, ""));

    public void Remove(string key)
    {
        if (string.IsNullOrEmpty(key))
            return;

        Saves.Remove(key);
        RemoveGoogleBackupKey(key, BackupKeysSaveKey);
        AddGoogleBackupKey(key, BackupRemoveKeysSaveKey);
        GoogleBackupInterop.BackupDataChanged();
    }

    private static void AddGoogleBackupKey(string keyToAdd, string listKey)
    {
        var keys = LoadList(listKey);
        if (!keys.Contains(keyToAdd))
        {
            // A key must not contain a comma: "a,b" would read back as the two keys "a" and "b".
            var list = string.Join(Separator, keys.Append(keyToAdd));
            Saves.Save(listKey, list);
            Dekelzo.Log($"Added \"{keyToAdd}\" to SaveManager key: \"{listKey}\". Final result is: \"{list}\"");
        }
        // Also updated when the key was already listed, because its value may have changed.
        UpdateLastEditTime();
    }

    private static void RemoveGoogleBackupKey(string keyToRemove, string listKey)
    {
        var keys = LoadList(listKey);
        if (!keys.Remove(keyToRemove))
            return;

        var list = string.Join(Separator, keys);
        Dekelzo.Log($"Removed \"{keyToRemove}\" from SaveManager key: \"{listKey}\". Final result is: \"{list}\"");
        Saves.Save(listKey, list);
        UpdateLastEditTime();
    }

    /// <summary>
    /// Dropping empty entries makes an empty text an empty list rather than one blank key.
    /// </summary>
    private static List<string> LoadList(string listKey) =>
        [.. Saves.Load(listKey, "").Split(Separator, StringSplitOptions.RemoveEmptyEntries)];

    private static void UpdateLastEditTime()
    {
        var seconds = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        Saves.Save(BackupLastEditTime, seconds.ToString(CultureInfo.InvariantCulture));
    }
}
