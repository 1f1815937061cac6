/*
 * Loads the private identifier through the base class's load-once mechanism, or creates and saves
 * a GUID when none is stored. The outcome stays in memory for the rest of the run.
 */
using Kelzo.Debugging;

namespace Kelzo.UserData;

/// <summary>The private user identifier, made once for each install. It is never logged.</summary>
public class KelzoUserData : LoadUserData<KelzoUserData>
{
    public const string PrivateSaveKey = "KELZO_UNIQUE_USER_ID";

    private const string LogTag = "KelzoUserData";

    public string PrivateId { get; private set; } = "";

    /// <summary>Whether the identifier was made in this run.</summary>
    public bool NewPrivateId { get; private set; }

    /// <summary>
    /// Removes only the stored value; PrivateId keeps its text in memory.
    /// </summary>
    public void RemovePrivateId() => UserDataManager.Remove(PrivateSaveKey);

    protected override void LoadData()
    {
        if (PrivateId.Length > 0)
            return;

        // Must come before the load, or an identifier in an older place would be missed and a new
        // one made.
        LegacyDataConverter.ConvertOldUserIdToNewFormat();
        LoadString(PrivateSaveKey, OnPrivateIdLoaded);
    }

    private void OnPrivateIdLoaded(string id)
    {
        NewPrivateId = id.Length == 0;
        PrivateId = NewPrivateId ? Guid.NewGuid().ToString("D") : id;
        if (NewPrivateId)
            UserDataManager.SaveString(PrivateSaveKey, PrivateId);
        Dekelzo.Log(LogTag, NewPrivateId ? "Created a new private identifier." : "Loaded the private identifier.");
    }
}
