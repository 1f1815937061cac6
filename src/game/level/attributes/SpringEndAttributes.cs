namespace Kelzo.ZKWGTModules;

/// <summary>The pad that a spring throws the character onto.</summary>
public class SpringEndAttributes : ModuleAttributes
{
    /// <summary>From the module's origin to the landing point.</summary>
    public Vector2 VisualOffset { get; set; }

    public override float DepthFromFlimp => DepthOf(typeof(SpringAttributes));
}
