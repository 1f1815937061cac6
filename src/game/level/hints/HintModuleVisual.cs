/*
 * Base for the hint markers: it reads their attributes, exposes the tutorial and keeps the fired
 * flag in order. HasPlayed lives on the attributes; subclasses check and set it in OnCollision,
 * while attaching and entering the screen clear it.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A marker on the track that fires at most once on its way across the screen.</summary>
public class HintModuleVisual : CollidableModuleVisual
{
    public const int PAUSE_GAME_COLLIDER_INDEX = 1;
    public const int ENTER_HINT_AREA_COLLIDER_INDEX = 2;

    /// <summary>
    /// The cast holds because GetAttributes reads HintAttributes; use it only while attributes are
    /// attached.
    /// </summary>
    protected HintAttributes Attributes => (HintAttributes)CurrentAttributes!;

    /// <summary>None in an ordinary run.</summary>
    protected TutorialManager? Tutorial => Attributes.HintManager as TutorialManager;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<HintAttributes>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        Attributes.HasPlayed = false;
        return variation;
    }

    public override void OnEnterScreen()
    {
        base.OnEnterScreen();
        Attributes.HasPlayed = false;
    }
}
