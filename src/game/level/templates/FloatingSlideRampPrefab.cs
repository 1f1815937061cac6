using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A slide's ramp on a floating track. Its first section is the curve.</summary>
public class FloatingSlideRampPrefab : PlatformModulePrefab
{
    public override ModuleAttributes InitializeAttributes(Hashtable hashAttributes)
    {
        var attributes = base.InitializeAttributes(hashAttributes);
        attributes.UsesFlimpPower = true;
        return attributes;
    }

    public override CommonFlimpPowerAttributes GetFlimpPowerAttributes(
        Hashtable hashAttributes,
        Vector2 parentAttachmentPosition
    ) => FloorSlideRampPrefab.FromLipOf(this, base.GetFlimpPowerAttributes(hashAttributes, parentAttachmentPosition));
}
