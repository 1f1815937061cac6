using static PlatformingConfigs;
using static PlatformingHelperFunctions;

// The ideal jump, at top speed and held to the end, along which a level lays its currency.
public partial class CharacterJumpState
{
    public static Vector2 GetStartVelocity() => new(MaxRunSpeed, GetVelocityForHeight(TopJumpHeight));

    public static float GetApexTime(float velocityY) => MathF.Abs(velocityY / JumpLetGoGravity);

    public static float GetApexHeight(float velocityY) =>
        GetDisplacement(velocityY, JumpLetGoGravity, GetApexTime(velocityY));

    public static float GetEndTime(float velocityY) =>
        GetApexTime(velocityY) + GetDescentTime(GetApexHeight(velocityY));

    public static Vector2 GetPosition(float velocityX, float velocityY, float time)
    {
        var sinceApex = time - GetApexTime(velocityY);
        return new(
            velocityX * time,
            sinceApex < 0
                ? GetDisplacement(velocityY, JumpLetGoGravity, time)
                : GetApexHeight(velocityY) + GetDescent(sinceApex)
        );
    }

    // Gravity builds up faster here than in GetDescent, so an arc of currency ends a little above the ground.
    protected static float GetDescentTime(float height)
    {
        var (buildUp, drop, speed) = GetBuildUp(LetGoAccelerationRate);
        return height + drop < 0 ? buildUp : buildUp + GetTimeForDisplacement(speed, JumpHoldGravity, -(height + drop));
    }

    private static float GetDescent(float time)
    {
        var (buildUp, drop, speed) = GetBuildUp(HangTimeAccelerationRate);
        return time < buildUp
            ? GetDisplacement(0, 0, HangTimeAccelerationRate, time)
            : drop + GetDisplacement(speed, JumpHoldGravity, time - buildUp);
    }

    // From the apex until gravity has grown to that of a held jump.
    private static (float Time, float Drop, float Speed) GetBuildUp(float rate)
    {
        var time = MathF.Abs(JumpHoldGravity / rate);
        return (time, GetDisplacement(0, 0, rate, time), rate * time * time / 2);
    }
}
