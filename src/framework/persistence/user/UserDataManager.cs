/*
 * Forwards user-data calls to one shared provider; the callback given to LoadString runs before
 * LoadString returns.
 */
namespace Kelzo.UserData;

/// <summary>The entry point for values that identify the user.</summary>
public static class UserDataManager
{
    private static readonly AndroidUserDataProvider s_provider = new AndroidUserDataProvider();

    public static void SaveString(string key, string? value) => s_provider.SaveString(key, value);

    public static void LoadString(string key, Action<string> loadComplete) => s_provider.LoadString(key, loadComplete);

    public static void Remove(string key) => s_provider.Remove(key);
}
