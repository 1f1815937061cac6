using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A spring, and the flight from it to its pad.</summary>
public class SpringAttributes : ModuleAttributes
{
    /// <summary>Of the apex above the higher end.</summary>
    public float MaxHeight { get; private set; } = PlatformingConstants.STOREY_HEIGHT;
    public Vector2 StartPosition { get; private set; }
    public Vector2 EndPosition { get; private set; }
    public Vector2 Velocity { get; private set; }
    public float TimeToEndPosition { get; private set; }
    public CommonFlimpPowerAttributes? FlimpPowerAttributes { get; set; }

    /// <summary>Every spring may carry currency, whatever is written here.</summary>
    public override bool UsesFlimpPower => true;

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        MaxHeight = hash.Storeys("Height") ?? MaxHeight;
    }

    public void CalculateTrajectory(Vector2 startPosition, Vector2 endPosition)
    {
        (StartPosition, EndPosition) = (startPosition, endPosition);
        Velocity = PlatformingHelperFunctions
            .GetVelocityForJump(startPosition.WithZ(), MaxHeight, endPosition.WithZ())
            .XY;
        TimeToEndPosition = PlatformingHelperFunctions.GetTimeInAirForJump(
            startPosition.WithZ(),
            MaxHeight,
            endPosition.WithZ()
        );
    }
}
