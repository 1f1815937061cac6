using Kelzo.Saving.Cloud;
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>
/// An account whose cloud save switches the testers' dashboard on, and a data folder whose game uses it: the
/// configuration server turns cloud saving on, and the folder's preferences name the account, to be read once.
/// </summary>
public static class TesterAccount
{
    public const string Id = "tester";

    private const string CloudDocument = "CloudSaving";

    /// <summary>Turns cloud saving on, in place of the built-in document; a folder's own may replace it in turn.</summary>
    public static void Serve(SampleDataServer data) => data.Documents[CloudDocument] = """{"Enabled": true}""";

    public static void Prepare(string dataFolder, SampleAccountServer account)
    {
        // The dashboard's switch belongs to the first table.
        var table = CloudTables.Keys().Keys[0].TableName;
        account.Values[$"{Id}/{table}/{CloudSaving.ActivateDebuggingDashboardSaveKey}"] = "1";
        DataFolder.EditPreferences(
            dataFolder,
            values =>
            {
                if (values.GetValueOrDefault(CloudUserData.PublicSaveKey) is Id)
                    return false;
                values[CloudUserData.PublicSaveKey] = Id;
                // A device that has read another account reads this one too.
                values.Remove(CloudSaving.ReadHasOccurredSaveKey);
                return true;
            }
        );
    }
}
