using Kelzo.UserData;

namespace Kelzo.Saving.Cloud;

/// <summary>The public id, under which the account service knows this player.</summary>
public class CloudUserData : LoadUserData<CloudUserData>
{
    public const string PublicSaveKey = "CloudSaveId";

    public string PublicId { get; private set; } = "";

    public void SavePublicId(string value) => UserDataManager.SaveString(PublicSaveKey, PublicId = value);

    protected override void LoadData() =>
        LoadString(
            PublicSaveKey,
            id =>
            {
                PublicId = id;
                CloudSaving.Inform(
                    id.Length > 0 ? "Loaded Public ID: " + id : "No Public ID was located in User Data."
                );
            }
        );
}
