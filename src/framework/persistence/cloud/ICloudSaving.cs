namespace Kelzo.Saving.Cloud;

/// <summary>The service that copies chosen values to the player's account. It is told of every typed save.</summary>
public interface ICloudSaving
{
    /// <summary>Raised once after the first read from the account; at once when that read has already happened.</summary>
    event Action? ReadComplete;

    void Save(string key, int value, bool isEncrypted);

    void Save(string key, float value, bool isEncrypted);

    void Save(string key, string value, bool isEncrypted);

    void ValidateUser(Action<bool>? onComplete);
}
