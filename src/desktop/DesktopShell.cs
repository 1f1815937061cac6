using Engine.Platform;

namespace Tumblix.Desktop;

/// <summary>The desktop's language, its browser and mail program.</summary>
internal sealed unsafe class DesktopShell : IShell
{
    public string LocaleTag
    {
        get
        {
            if (OperatingSystem.IsLinux() && SystemLanguage.Tag(Environment.GetEnvironmentVariable) is { } tag)
                return tag;
            using var locales = SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 })
                return "";
            var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
            return string.IsNullOrEmpty(country) ? language ?? "" : $"{language}-{country}";
        }
    }

    public bool Launch(string address) => SDL_OpenURL(address);

    // A window sent to the back of a desktop without a task bar is lost, and keeps the data folder from the next launch.
    public void Leave() => App.Quit();

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
}
