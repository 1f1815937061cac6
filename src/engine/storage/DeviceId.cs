namespace Engine;

/// <summary>
/// A random identifier made at the first launch. Saves are signed with it, so it has a file of its own
/// (and a spare) and outlives cleared preferences.
/// </summary>
public static class DeviceId
{
    private const int Length = 32;

    /// <summary>A launch's device identifier.</summary>
    internal sealed class State
    {
        public string? Id;
    }

    private static State Own => Launch.Current.DeviceId;

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string Value => Own.Id ?? throw new InvalidOperationException("The data folder is not open.");

    internal static void Load(string path)
    {
        string[] copies = [path, path + ".spare"];
        var stored = copies.Select(copy => Files.Exists(copy) ? Files.ReadText(copy).Trim() : null).ToArray();
        var found = stored.FirstOrDefault(IsValid);
        Own.Id = found ?? Guid.NewGuid().ToString("N");
        try
        {
            foreach (var (copy, text) in copies.Zip(stored))
            {
                if (text == Own.Id)
                    continue;
                if (text != null)
                    Files.SetAside(copy);
                Files.Replace(copy, Own.Id);
            }
        }
        catch (Exception error) when (found != null && Files.IsDiskError(error))
        {
            // One copy still holds the identifier, and the next launch mends the other.
            Log.Warning($"The device identifier's copies cannot be mended just now: {error.Message}");
        }
    }

    private static bool IsValid(string? text) => text?.Length == Length && text.All(char.IsAsciiHexDigitLower);
}
