using Kelzo.Localization.Locales;
using Kelzo.Saving;

namespace Kelzo.Localization.Configurations;

/// <summary>The language that the user chose. It reads and writes nothing before the save manager exists.</summary>
public static class UserPreferences
{
    private static readonly string s_saveKey = $"{typeof(UserPreferences).FullName}.{nameof(PreferredLocale)}";

    public static Locale? PreferredLocale
    {
        get => SaveManager.IsInstanceNull ? null : Locale.Parse(SaveManager.Instance.Load(s_saveKey, ""));
        set
        {
            if (!SaveManager.IsInstanceNull)
                SaveManager.Instance.Save(s_saveKey, value?.ID ?? "");
        }
    }
}
