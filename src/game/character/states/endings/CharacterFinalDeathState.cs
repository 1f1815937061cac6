/// <summary>Tumbling off the screen after the hit that took the last heart, which has been reported already.</summary>
public class CharacterFinalDeathState : CharacterFallingDeathState
{
    protected override void TelemetryCall() { }
}
