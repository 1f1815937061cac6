namespace Kelzo.Saving.Cloud;

/// <summary>A key that is declared to the save manager at start-up, and is in no table.</summary>
public record ICloudKey(string KeyName, bool IsEncrypted = false);

/// <summary>The settings asset that says which saved values travel.</summary>
public class CloudKeys : Asset
{
    public TableKey[] Keys { get; set; } = [];
    public ICloudKey[] ICloudKeys { get; set; } = [];

    /// <summary>Adds the dashboard's switch, which the service can set and the device never sends.</summary>
    public static void InsertStaticKeys(TableKey table)
    {
        if (!table.ContainsKey(CloudSaving.ActivateDebuggingDashboardSaveKey))
            table.SaveKeys.Add(
                new(CloudSaving.ActivateDebuggingDashboardSaveKey, KeyValueType.Int)
                {
                    Value = 0,
                    CanBeUploaded = false,
                }
            );
    }

    public bool IsICloudKey(string name) => Array.Exists(ICloudKeys, key => key.KeyName == name);

    protected override void WhenEnabled()
    {
        if (Keys is [var first, ..])
            InsertStaticKeys(first);
    }
}
