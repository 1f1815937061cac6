using Kelzo.Curves;
using Kelzo.ZKWGTModules;
using Section = Kelzo.ZKWGTModules.ModulePrefab.PrefabTrackSection;

namespace Tumblix.Scenes;

/// <summary>The unseen half of a module template: its track sections, and the list of its looks.</summary>
internal static class TrackKit
{
    extension(SceneObject template)
    {
        public Section Straight(Vector2 from, Vector2 to, eGroundType ground) =>
            new()
            {
                StartAnchor = template.Child("StartAnchor", from.X, from.Y).Transform,
                EndAnchor = template.Child("EndAnchor", to.X, to.Y).Transform,
                m_GroundType = ground,
            };

        /// <summary>One level unit that begins so many units into the module.</summary>
        public Section LevelUnit(int unit, eGroundType ground) =>
            template.Straight(new(unit * Profile.Unit, 0), new((unit + 1) * Profile.Unit, 0), ground);

        public Section Along(Profile profile, eGroundType ground)
        {
            if (profile.IsFlat)
                return template.Straight(Vector2.Zero, new(profile.Length, 0), ground);

            var curve = template.Child("Curve").Add<BezierPath>();
            curve.Points = profile.ControlPoints;
            curve.SegmentCount = profile.Units * profile.StepsPerUnit;
            curve.UpdateLength();
            curve.PreCalculatePoints();
            return new()
            {
                StartAnchor = curve.Transform,
                m_Bezier = curve,
                m_GroundType = ground,
            };
        }

        public Section Launching(Profile ramp, eGroundType ground)
        {
            var section = template.Along(ramp, ground);
            section.m_IsSlide = section.m_IsSlideRamp = true;
            section.m_EndAngle = Profile.RampAngle;
            return section;
        }
    }

    /// <summary>A template and, as its child, the visual that the builder copies.</summary>
    public static (TPrefab Prefab, TVisual Visual) Module<TPrefab, TVisual>(
        this SceneObject shelf,
        string name,
        int units
    )
        where TPrefab : ModulePrefab, new()
        where TVisual : ModuleVisual, new()
    {
        var root = shelf.Child(name);
        var visual = root.Child("Visual").Add(new TVisual());
        return (root.Add(new TPrefab { m_Visual = visual, m_WidthInUnits = units }), visual);
    }

    /// <summary>Gives the visual its variations. They are hidden by depth, so nothing in one may lie 10 or more behind it.</summary>
    public static void Looks(this ModuleVisual visual, SceneObject parent, int count, Action<SceneObject, int> draw)
    {
        visual.m_AllVariations = new ModuleVisual.VariationData[count];
        for (var index = 0; index < count; index++)
        {
            var look = parent.Child($"Look{index}");
            draw(look, index);
            visual.m_AllVariations[index] = new(look, 0);
        }
    }
}
