namespace Kelzo.UserData;

/// <summary>Keeps the values that identify the user somewhere that outlives a reinstall.</summary>
public interface IUserDataProvider
{
    void SaveString(string key, string? value);

    void LoadString(string key, Action<string> loadComplete);

    void Remove(string key);
}
