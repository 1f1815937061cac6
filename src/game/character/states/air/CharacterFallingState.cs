/// <summary>Dropping without a jump: off an edge, after a hit in the air, or when flying or hovering ends.</summary>
public class CharacterFallingState : CharacterAirborneState
{
    public static Vector2 GetPosition(float velocityX, float velocityY, float time) =>
        PlatformingHelperFunctions.GetPosition(
            new(velocityX, velocityY),
            new(0, PlatformingConfigs.FallingGravity),
            time
        );

    public override void OnBegin()
    {
        base.OnBegin();
        m_CharacterContext.CurrentTrackNumber = CharacterControllerContext.NO_TRACK;
    }

    protected override void OnApexReached() { }
}
