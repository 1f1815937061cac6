/*
 * Looks for the identifier in the encrypted save entry, the network record and the shared
 * preferences, in that order. Each step clears its old place and saves a found identifier under
 * the current key through UserDataManager. If several places hold one, the later step overwrites
 * the earlier, so the shared preferences win.
 */
using System.Collections;
using Kelzo.Debugging;
using Kelzo.Json;
using Kelzo.Saving;

namespace Kelzo.UserData;

/// <summary>Moves the private identifier out of three older places. Each step gives what it moved, or the empty text.</summary>
public static class LegacyDataConverter
{
    internal const string NetworkKey = "KelzoNetwork";
    internal const string NetworkIdKey = "KelzoID";

    private const string LogTag = "UserData";
    private const string IdKey = KelzoUserData.PrivateSaveKey;
    private const string EmptyObject = "{}";

    private static SaveManager Saves => SaveManager.Instance;

    public static void ConvertOldUserIdToNewFormat()
    {
        ConvertEncryptedKey();
        ConvertKelzoNetworkHashtable();
        ConvertSharedPreferences();
    }

    public static string ConvertEncryptedKey()
    {
        if (!Saves.ContainsEncryptedKey(IdKey))
            return "";

        Saves.AddEncryptedKey(IdKey);
        // Read, remove, then adopt: Adopt writes to this same key, so removing it afterwards would
        // erase the moved identifier.
        var id = Saves.Load(IdKey, "");
        Saves.Remove(IdKey);
        return Adopt(id, "the signed save file");
    }

    public static string ConvertKelzoNetworkHashtable()
    {
        var text = Saves.Load(NetworkKey, "");
        // The shared preferences are tried only when the save manager has no record.
        if (text.Length == 0)
            text = TakeSharedPreference(NetworkKey);
        if (DecodeObject(text) is not { } network || !network.ContainsKey(NetworkIdKey))
            return "";

        var id = Adopt(network[NetworkIdKey] as string ?? "", "the network record");
        // Only the identifier is taken out, so the next run does not adopt it again; the record's
        // other entries are saved back.
        network.Remove(NetworkIdKey);
        Saves.Save(NetworkKey, KelzoJson.JSONEncode(network));
        return id;
    }

    public static string ConvertSharedPreferences() => Adopt(TakeSharedPreference(IdKey), "the shared preferences");

    private static string Adopt(string id, string source)
    {
        // An empty result never overwrites an identifier that is already saved.
        if (id.Length > 0)
        {
            UserDataManager.SaveString(IdKey, id);
            Dekelzo.Log(LogTag, $"Moved the private identifier from {source}.");
        }
        return id;
    }

    /// <summary>
    /// Reading also removes the value, so a second call finds nothing. An empty object counts as
    /// absent.
    /// </summary>
    private static string TakeSharedPreference(string key)
    {
        var value = GoogleBackupInterop.LoadKelzoTelemetrySharedPreferencesValue(key);
        if (value is "" or EmptyObject)
            return "";

        GoogleBackupInterop.RemoveKelzoTelemetrySharedPreferencesKey(key);
        return value;
    }

    private static Hashtable? DecodeObject(string text)
    {
        try
        {
            return KelzoJson.JSONDecode(text) as Hashtable;
        }
        catch (FormatException)
        {
            Dekelzo.LogWarning(LogTag, "The network record is corrupt and is ignored.");
            return null;
        }
    }
}
