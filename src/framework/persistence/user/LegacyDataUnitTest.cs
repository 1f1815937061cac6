/*
 * Checks each conversion by planting a test identifier, running the matching step and comparing
 * what it returns. The checks use the real save data and leave the test identifier stored as the
 * private one, so RemovePrivateId is there to clear it afterwards.
 */
using Kelzo.Saving;

namespace Kelzo.UserData;

/// <summary>Self-checks for a real device: each plants an identifier in one old place and sees it converted.</summary>
public static class LegacyDataUnitTest
{
    private const string TestId = "XXXXXXXX-XXXX-XXXX-XXXX-XXXXXXXXXXXX";
    private const string NetworkRecord = $$"""{"{{LegacyDataConverter.NetworkIdKey}}":"{{TestId}}"}""";

    public static bool CheckEncryptedKey()
    {
        // The conversion gives up at once unless the key is listed as encrypted, so it is added
        // before the value is saved.
        SaveManager.Instance.AddEncryptedKey(KelzoUserData.PrivateSaveKey);
        SaveManager.Instance.Save(KelzoUserData.PrivateSaveKey, TestId);
        return LegacyDataConverter.ConvertEncryptedKey() == TestId;
    }

    public static bool CheckSavedNetworkRecord()
    {
        SaveManager.Instance.Save(LegacyDataConverter.NetworkKey, NetworkRecord);
        return LegacyDataConverter.ConvertKelzoNetworkHashtable() == TestId;
    }

    public static bool CheckSharedNetworkRecord()
    {
        // A record left in the save manager would be used first and hide the one planted in the
        // shared preferences.
        SaveManager.Instance.Remove(LegacyDataConverter.NetworkKey);
        GoogleBackupInterop.SaveKelzoTelemetrySharedPreferencesValue(LegacyDataConverter.NetworkKey, NetworkRecord);
        return LegacyDataConverter.ConvertKelzoNetworkHashtable() == TestId;
    }

    public static bool CheckSharedPreference()
    {
        GoogleBackupInterop.SaveKelzoTelemetrySharedPreferencesValue(KelzoUserData.PrivateSaveKey, TestId);
        return LegacyDataConverter.ConvertSharedPreferences() == TestId;
    }

    public static void RemovePrivateId() => KelzoUserData.Instance.RemovePrivateId();
}
