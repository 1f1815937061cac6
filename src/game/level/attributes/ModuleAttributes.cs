using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>What one placed module is like, in world units. Every visual that shows the placement shares it.</summary>
public class ModuleAttributes
{
    public const int DEPTH_PER_LAYER = 5;

    /// <summary>Below 0 the visual chooses.</summary>
    public int VariationIndex { get; private set; } = -1;
    public int WidthInUnits { get; set; }
    public float WidthInPixels { get; set; }

    /// <summary>How far right of its unit an object stands.</summary>
    public float Margin { get; private set; }
    public CharacterControllerContext? Character { get; set; }

    /// <summary>How far behind the character the module is drawn.</summary>
    public virtual float DepthFromFlimp => DepthOf(GetType());

    /// <summary>Whether the builder may add a currency arc beside the module.</summary>
    public virtual bool UsesFlimpPower { get; set; }

    public static T Read<T>(Hashtable hash, int widthInUnits)
        where T : ModuleAttributes, new()
    {
        var attributes = new T();
        attributes.SetAttributes(hash, widthInUnits);
        return attributes;
    }

    public static float DepthOf(Type kind) =>
        Math.Max(PlatformingConstants.MODULE_DEPTHS.ToList().IndexOf(kind), 0) * DEPTH_PER_LAYER;

    /// <summary>Keys that are absent leave their values as they are.</summary>
    public virtual void SetAttributes(Hashtable hash, int widthInUnits)
    {
        VariationIndex = hash.Integer("Variation") ?? VariationIndex;
        Margin = hash.Units("Margin") ?? Margin;
        WidthInUnits = widthInUnits;
        WidthInPixels = widthInUnits * PlatformingConstants.GAP_UNIT_WIDTH;
    }

    protected void SetWidth(float pixels)
    {
        WidthInPixels = pixels;
        WidthInUnits = Maths.CeilToInt(pixels / PlatformingConstants.GAP_UNIT_WIDTH);
    }
}
