namespace Engine.Platform;

/// <summary>The one way out to a browser or a mail program.</summary>
public static class Opener
{
    public static bool IsWebAddress(string? address) => Parse(address)?.Scheme is "http" or "https";

    /// <summary>
    /// Opens an absolute http, https or mailto address. Anything else is refused, since a desktop's opener
    /// would also run files and programs.
    /// </summary>
    public static bool Open(string? address)
    {
        if (Parse(address) is not { Scheme: "http" or "https" or "mailto" } uri)
        {
            Log.Warning("Refused to open an address that is not http, https or mailto.");
            return false;
        }

        var needsEscaping = uri.OriginalString.Any(letter => letter is <= ' ' or '"' or > '~');
        if (Plugins.Shell.Launch(needsEscaping ? uri.AbsoluteUri : uri.OriginalString))
            return true;
        Log.Warning($"The system has no program for {uri.Scheme} addresses.");
        return false;
    }

    private static Uri? Parse(string? address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri : null;
}
