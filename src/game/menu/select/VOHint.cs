using Kelzo.Audio.Voiceovers.Assets;

/// <summary>A hint that is only a voice line.</summary>
public class VOHint : BaseHint
{
    internal VoiceoverResource? m_VoiceOver;

    protected override void StartHintBehaviour()
    {
        base.StartHintBehaviour();
        GenericFunctions.PlayVoiceover(m_VoiceOver);
        OnHintBehaviourEnded();
    }
}
