/// <summary>A looping sound, with what plays once before and after it.</summary>
public class LoopingSFXContainer
{
    public SoundClip? Start;
    public SoundClip? Loop;
    public SoundClip? End;
}
