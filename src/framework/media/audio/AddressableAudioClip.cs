using Kelzo.Debugging;

namespace Kelzo.Audio;

/// <summary>A voice-over clip that is loaded by address and released when it has been played.</summary>
public class AddressableAudioClip
{
    private const string DebugTag = "AddressableVoiceover";

    public SoundClip? Audio { get; private set; }
    public string Path { get; private set; } = "";
    public float Duration { get; private set; }

    /// <summary>The seconds played so far.</summary>
    public float CurrentTime { get; set; }

    public bool Load(string path)
    {
        Audio = AddressedClips.TryLoad(path, out var error);
        if (error is not null)
            Dekelzo.LogFormat(DebugTag, "Voiceover {0} not found", path);
        if (Audio is null)
            return false;
        Path = path;
        Duration = Audio.Length;
        return true;
    }

    public void Unload()
    {
        if (Audio is null)
            return;
        AddressedClips.Release(Path);
        Audio = null;
        CurrentTime = Duration = 0;
    }
}
