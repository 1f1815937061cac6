namespace Kelzo.ZKWGTModules;

/// <summary>A piece of the ground. All kinds of it share one depth.</summary>
public class FloorAttributes : ModuleAttributes
{
    public override float DepthFromFlimp => DepthOf(typeof(FloorAttributes));
}
