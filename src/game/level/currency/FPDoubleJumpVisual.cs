namespace Kelzo.ZKWGTModules;

/// <summary>Currency along a double jump at full speed: the held jump's arc, with the second tap at its apex.</summary>
public class FPDoubleJumpVisual : FPJumpUpVisual
{
    private const int DEFAULT_NUM_FLIMP_POWER = 9;

    protected override int DefaultNumFlimpPower => DEFAULT_NUM_FLIMP_POWER;

    protected override float GetApexTime(float velocityY) => CharacterDoubleJumpState.GetApexTime(velocityY);

    protected override float GetEndTime(float velocityY) => CharacterDoubleJumpState.GetEndTime(velocityY);

    protected override Vector2 GetPosition(float velocityX, float velocityY, float time) =>
        CharacterDoubleJumpState.GetPosition(velocityX, velocityY, time);
}
