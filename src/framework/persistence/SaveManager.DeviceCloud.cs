using Kelzo.Saving.Analytics;

namespace Kelzo.Saving;

// The device's own cloud store, which this platform lacks. Values reach the account service through ICloudSaving.
public partial class SaveManager
{
    public const bool DefaultCloudEnabled = false;

    private readonly CloudStorage m_CloudStorage = new();

    public bool IsCloudEnabled => SaveManagerTelemetry.CloudEnabled;

    /// <summary>Which keys travel is decided by the cloud tables; here only the protection is declared.</summary>
    public void AddCloudKey(string key, bool useEncryption)
    {
        if (useEncryption)
            AddEncryptedKey(key);
    }

    public void PushCloudValues() => SyncCloudService();

    public void SyncCloudService() => m_CloudStorage.Sync();

    public void DebugClearCloudStorage() => m_CloudStorage.ClearCloudAccount();
}
