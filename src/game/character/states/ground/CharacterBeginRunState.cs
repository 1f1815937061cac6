/// <summary>The first frame of a run.</summary>
public class CharacterBeginRunState : CharacterRunState
{
    public override void OnBegin()
    {
        base.OnBegin();
        IsDone = true;
    }

    public override string GetNextStateId() => eCharacterStateID.RUN_STATE;
}
