using Engine.Platform;

namespace Tumblix.Playtest;

/// <summary>A system around the game that opens nothing and remembers what it was asked.</summary>
public sealed class RecordingShell : IShell
{
    public string LocaleTag { get; set; } = "en-US";
    public List<string> Opened { get; } = [];
    public bool FailsToLaunch { get; set; }
    public int TimesSentToBackground { get; private set; }
    public bool IsScreenKeptAwake { get; private set; }

    public bool Launch(string address)
    {
        Opened.Add(address);
        return !FailsToLaunch;
    }

    public void SendToBackground() => TimesSentToBackground++;

    public void KeepScreenAwake(bool awake) => IsScreenKeptAwake = awake;
}
