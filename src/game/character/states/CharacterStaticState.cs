/// <summary>A runner that has stopped: after the last heart, or between a restart and the next run.</summary>
public class CharacterStaticState : CharacterState
{
    public override bool CanJump => false;
}
