using Engine.Platform;

namespace Tumblix.Desktop;

/// <summary>The desktop's language, its browser and mail program, and its task bar.</summary>
internal sealed unsafe class DesktopShell(GameWindow window) : IShell
{
    public string LocaleTag
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 })
                return "";
            var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
            return string.IsNullOrEmpty(country) ? language ?? "" : $"{language}-{country}";
        }
    }

    public bool Launch(string address) => SDL_OpenURL(address);

    public void SendToBackground() => window.Minimise();

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
}
