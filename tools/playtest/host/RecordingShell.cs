using Engine.Platform;

namespace Tumblix.Playtest;

/// <summary>A system around the game that opens nothing and remembers what it was asked.</summary>
public sealed class RecordingShell : IShell
{
    public string LocaleTag { get; set; } = "en-US";
    public List<string> Opened { get; } = [];
    public bool FailsToLaunch { get; set; }
    public int TimesLeft { get; private set; }
    public bool IsScreenKeptAwake { get; private set; }

    public bool Launch(string address)
    {
        Opened.Add(address);
        return !FailsToLaunch;
    }

    public void Leave() => TimesLeft++;

    public void KeepScreenAwake(bool awake) => IsScreenKeptAwake = awake;
}
