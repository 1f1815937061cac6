using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Platforms.Applications;
using Kelzo.Saving;

namespace Kelzo.Legal;

/// <summary>Decides whether the legal notice is due: once for each version of the game and each notice text.</summary>
public static class LegalRequirementsManager
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public LegalPopupConfiguration? Configuration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static class SaveKeys
    {
        public const string LastShownAppVersion = "LastShownAppVersion";
        public const string LastShownConfigKey = "LastShownConfigKey";
    }

    public static LegalPopupConfiguration? Configuration
    {
        get => Own.Configuration;
        private set => Own.Configuration = value;
    }

    private static string AppVersion => CoreServices.Get<IApplicationService>()?.Version ?? "";

    public static void Initialize()
    {
        Configuration = Asset.Create<LegalPopupConfiguration>();
        Configuration.Name = nameof(LegalPopupConfiguration);
        Configuration.Load();
    }

    /// <summary>An untranslated notice is never shown: the string tables give back the key itself, or nothing.</summary>
    public static bool ShouldShowPopup()
    {
        if (Configuration is not { Enabled: true, MessageKey: { Length: > 0 } key })
            return false;
        var text = CoreServices.Get<ILocalizationService>()?.GetText(key, null);
        if (string.IsNullOrEmpty(text) || string.Equals(text, key, StringComparison.Ordinal))
            return false;
        var saves = SaveManager.Instance;
        return AppVersion != saves.Load(SaveKeys.LastShownAppVersion, "")
            || key != saves.Load(SaveKeys.LastShownConfigKey, "");
    }

    public static void SaveLastShown()
    {
        SaveManager.Instance.Save(SaveKeys.LastShownAppVersion, AppVersion);
        SaveManager.Instance.Save(SaveKeys.LastShownConfigKey, Configuration?.MessageKey ?? "");
    }
}
