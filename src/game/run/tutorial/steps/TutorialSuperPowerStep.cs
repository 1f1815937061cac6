using Kelzo.Audio.Voiceovers.Assets;

/// <summary>The lesson of the character's own power: a stretch with its pickup, and for some a second one to use it on.</summary>
public class TutorialSuperPowerStep : TutorialStep
{
    internal CharacterTutorialLevelDictionary m_CharacterDictionary = [];
    internal CharacterTutorialLevelDictionary m_SecondTrip = [];
    internal FlimpSuperPowerController m_SuperPowerController = null!;

    private Action<Action?, bool>? m_OnVoiceOverComplete;
    private int m_Count;

    public override void OnStart(eCharacter character)
    {
        base.OnStart(character);
        m_SuperPowerController.Reset();
        SetAsFallibleStep();
    }

    public override TextAsset GetLevel()
    {
        if (m_Count > 0 && m_SecondTrip.TryGetValue(m_Character, out var secondTrip))
            return secondTrip;
        m_Count++;
        return m_CharacterDictionary[m_Character];
    }

    public void SetAsFallibleStep() =>
        m_NumberOfSuccessRequired = m_Character switch
        {
            eCharacter.TAMSEL => 1,
            eCharacter.WISPRA => 2,
            _ => m_NumberOfSuccessRequired,
        };

    public void OnTransformComplete() => m_DisableInput = m_Character != eCharacter.WISPRA;

    /// <param name="onVOComplete">Lets the game go on; it is asked to leave the touch area off.</param>
    public void PlayCharacterVO(Action<Action?, bool>? onVOComplete)
    {
        m_OnVoiceOverComplete = onVOComplete;
        PlayAwaitedVO(GenericFunctions.GetVoiceoverResource(GameConstants.FLIMP_POWER_DESCRIPTION.Fill(m_Character)));
    }

    protected override void DisplayUIPanel()
    {
        if (m_Character is eCharacter.ORVELLA or eCharacter.WISPRA or eCharacter.CORVANE)
            base.DisplayUIPanel();
    }

    protected override void OnVOEnded(VoiceoverResource? voiceOverResource) =>
        m_OnVoiceOverComplete?.Invoke(null, false);
}
