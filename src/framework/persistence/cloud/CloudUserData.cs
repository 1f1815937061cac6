using Kelzo.UserData;

namespace Kelzo.Saving.Cloud;

/// <summary>The public id, under which the account service knows this player.</summary>
public class CloudUserData : LoadUserData<CloudUserData>
{
    public const string PublicSaveKey = "CloudSaveId";

    /// <summary>The longest public id that the account service hands out.</summary>
    public const int LongestPublicId = 64;

    public string PublicId { get; private set; } = "";

    /// <summary>
    /// Whether the text has the form of the ids that the account service hands out: letters, digits, '-', '_' and
    /// '.', as a GUID or a name is written, and no longer than <see cref="LongestPublicId"/>.
    /// </summary>
    public static bool IsPublicId(string text) =>
        text.Length is > 0 and <= LongestPublicId && text.AsSpan().IndexOfAnyExcept(PublicIdCharacters) < 0;

    private static readonly System.Buffers.SearchValues<char> PublicIdCharacters = System.Buffers.SearchValues.Create(
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_."
    );

    public void SavePublicId(string value) => UserDataManager.SaveString(PublicSaveKey, PublicId = value);

    protected override void LoadData() =>
        LoadString(
            PublicSaveKey,
            id =>
            {
                // What an earlier run took from a server that answered with something else is no account of ours.
                if (id.Length > 0 && !IsPublicId(id))
                {
                    Log.Warning(
                        $"The saved public id is no id that the account service gives ({id.Length} characters), and is dropped."
                    );
                    id = "";
                }
                PublicId = id;
                CloudSaving.Inform(
                    id.Length > 0 ? "Loaded Public ID: " + id : "No Public ID was located in User Data."
                );
            }
        );
}
