/*
 * Builds the ground modules of one location on a shared shelf: floors, slides, gaps, ramps, walls,
 * decor and the end. Most methods follow one pattern: a profile gives the shape, a helper makes
 * the module with its track, and the method then adds the visuals. Floor serves modules with one
 * unbroken track section, and Gap those with a hole between take-off and landing. Track and
 * picture are made from the same profile or the same units, so a change to one must be made to the
 * other.
 */
using Kelzo.ZKWGTModules;
using static Tumblix.Scenes.Profile;

namespace Tumblix.Scenes;

/// <summary>The modules that a location's ground is laid from.</summary>
internal sealed class FloorTemplates(Backdrop backdrop, SceneObject shelf)
{
    /// <summary>
    /// Serves both as the number of looks and as the spacing of the trims in Planted, which numbers
    /// its sprites Trim0 to Trim2 and so needs that many in the atlas.
    /// </summary>
    private const int LookCount = 3;

    public FloorModulePrefab Flat(string name, int units) => Slope(name, units, storeys: 0);

    public FloorModulePrefab Slope(string name, int units, float storeys)
    {
        var profile = Profile.Slope(units, storeys);
        var (floor, visual) = Floor<ModuleVisual>(name, profile);
        visual.Looks(visual.SceneObject, LookCount, (look, index) => Planted(look, profile, index));
        return floor;
    }

    public FloorModulePrefab Slide(string name, int units, float storeys)
    {
        var profile = Profile.Slope(units, storeys);
        var (floor, visual) = Floor<ModuleVisual>(name, profile);
        // Floor has just laid a single section of ordinary ground, so index 0 is the whole slide.
        floor.m_TrackSections[0].m_IsSlide = true;
        floor.m_TrackSections[0].m_GroundType = backdrop.Slide;
        visual.SceneObject.Ground(backdrop, profile).Chute(backdrop, profile);
        return floor;
    }

    public FloorModulePrefab End(string name, int units)
    {
        var (floor, visual) = Floor<PlatformingOutroModuleVisual>(name, new(units));
        (visual.m_Audio, visual.m_Flow) = (Managers.Audio, Managers.Flow);
        Planted(visual.SceneObject.Child("Ground"), new(units), 0);
        // The module's right edge: for 12 units, x is 12 * Unit.
        EndPortal.Build(visual, x: units * Unit);
        return floor;
    }

    public GapPrefab Gap(string name)
    {
        var (gap, _) = Gap<GapPrefab>(name, new(1));
        var root = gap.SceneObject;
        // One level section on each side of the hole: unit 0 is the take-off and unit 1 the
        // landing.
        gap.m_TrackSections = [root.LevelUnit(0, backdrop.Ground), root.LevelUnit(1, backdrop.Ground)];
        return gap;
    }

    public FloorSlideRampPrefab Ramp(string name)
    {
        var profile = Profile.Ramp(1);
        var (ramp, visual) = Gap<FloorSlideRampPrefab>(name, profile);
        var root = ramp.SceneObject;
        ramp.m_TrackSections = [root.Launching(profile, backdrop.Slide), root.LevelUnit(1, backdrop.Ground)];
        ramp.m_TrackSections[1].m_EndAngle = RampAngle;
        visual.SceneObject.Chute(backdrop, profile);
        return ramp;
    }

    public WallPrefab Wall(string name)
    {
        var (wall, visual) = shelf.Module<WallPrefab, WallVisual>(name, units: 2);
        var root = wall.SceneObject;
        // Laid flat and one world unit wide, not one module unit. Once its end is raised by three
        // storeys, say, it climbs from (Unit, 0) to (Unit + 1, 3 * Storey) and is almost upright.
        var face = root.Straight(new(Unit, 0), new(Unit + 1, 0), backdrop.Ground);
        var top = root.Straight(new(Unit + 1, 0), new(2 * Unit, 0), backdrop.Ground);
        face.m_IsWall = true;
        wall.m_TrackSections = [root.LevelUnit(0, backdrop.Ground), face, top];
        // The face's start is left out and stays on the ground, while its end rises together with
        // both ends of the top, so the track stays joined.
        wall.m_AnchorsToMoveUp = [face.EndAnchor!, top.StartAnchor!, top.EndAnchor!];

        // Matches the looks below by index: -3 goes with the cliff of three storeys, -2 with two
        // and -1 with one. Change both together.
        visual.m_IndexHeights = [-3, -2, -1];
        visual.SceneObject.Ground(backdrop, new(1));
        visual.Looks(visual.SceneObject, 3, (look, index) => look.Cliff(backdrop, Unit, (3 - index) * Storey));
        return wall;
    }

    /// <summary>A floor without track: that gives it the ground's depth, behind everything that the child must see.</summary>
    public FloorModulePrefab Decor(string name)
    {
        // The track list is set to empty on purpose, so the runner has nothing to stand on here.
        var (decor, visual) = shelf.Module<FloorModulePrefab, ModuleVisual>(name, units: 1);
        decor.m_TrackSections = [];
        visual.Looks(
            visual.SceneObject,
            LookCount,
            (look, index) => look.Child($"Decor{index}", Unit / 2, 0, 3).Sprite(backdrop.Name)
        );
        return decor;
    }

    private (FloorModulePrefab, TVisual) Floor<TVisual>(string name, Profile profile)
        where TVisual : ModuleVisual, new()
    {
        var (floor, visual) = shelf.Module<FloorModulePrefab, TVisual>(name, profile.Units);
        floor.m_TrackSections = [floor.SceneObject.Along(profile, backdrop.Ground)];
        return (floor, visual);
    }

    private (TPrefab, GapVisual) Gap<TPrefab>(string name, Profile takeOff)
        where TPrefab : GapPrefab, new()
    {
        var (gap, visual) = shelf.Module<TPrefab, GapVisual>(name, units: 2);
        var root = visual.SceneObject;
        root.Child("TakeOff", z: -0.5f).Edge(backdrop, takeOff);
        var landing = root.Child("Landing");
        landing.Cliff(backdrop, Unit);
        Pit(root.Child("Pit", z: 4), landing);
        // The pit's right side is bound to this same piece, so moving it widens the hole and its
        // darkness at once.
        visual.m_GapEndPiece = landing.Transform;
        visual.m_GapStartAnchor = root.Child("GapStart", Unit, takeOff.Rise).Transform;
        visual.m_HoverableGapFiller = root.Child("Filler", z: -3)
            .Burst(Atlas.Require("Run")["HoverCloud"], 0)
            .InWorld()
            .Sized(60)
            .Living(5);
        return (gap, visual);
    }

    /// <summary>The dark of the hole. Its right side hangs on the landing, so it fits every width and height.</summary>
    private static void Pit(SceneObject pit, SceneObject landing)
    {
        (float Y, float Alpha)[] rows = [(0, 0), (-26, 0.65f), (-110, 1), (-Terrain.Depth, 1)];
        // Two corners for each row, left then right, make 8 vertices, and each run of three
        // neighbours makes one of 6 triangles. All start at x = Unit, so the pit has no width
        // until the landing moves: shifted by 300, it takes the right corners to Unit + 300.
        var corners = rows.SelectMany(row => (int[])[0, 1], (row, side) => (row.Y, row.Alpha, Side: side)).ToList();
        pit.Add(
            new SkinnedRenderer
            {
                Bones = [pit.Transform, landing.Transform],
                Mesh = new()
                {
                    Vertices = [.. corners.Select(corner => new Vector3(Unit, corner.Y, 0))],
                    Colors = [.. corners.Select(corner => Palette.Plum.WithAlpha(corner.Alpha))],
                    BoneWeights = [.. corners.Select(corner => new BoneWeight(corner.Side, 1))],
                    BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
                    Triangles = [.. Enumerable.Range(0, corners.Count - 2).SelectMany(i => (int[])[i, i + 1, i + 2])],
                },
            }
        );
    }

    /// <summary>Ground with something small growing on every third unit.</summary>
    private void Planted(SceneObject look, Profile profile, int index)
    {
        look.Ground(backdrop, profile, firstColumn: index);
        // Look 1 of an 8-unit floor plants units 1, 4 and 7, at 1.5, 4.5 and 7.5 units, with
        // Trim1, Trim2 and Trim0. A floor with no more units than the index gets none, so a
        // one-unit floor has a trim only in look 0.
        for (var unit = index; unit < profile.Units; unit += LookCount)
        {
            var x = (unit + 0.3f + 0.2f * index) * Unit;
            var trim = $"Trim{(index + unit / LookCount) % LookCount}";
            // On a slope the trim is sunk by 4, so that its foot does not stand clear of the
            // falling ground.
            look.Child(trim, x, profile.HeightAt(x) - (profile.IsFlat ? 0 : 4), 2).Sprite(backdrop.Name);
        }
    }
}
