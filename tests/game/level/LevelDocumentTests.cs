/*
 * Checks how level text becomes sorted layouts, whether the built-in levels name only modules that
 * exist, and how a row of pickups is laid along a trajectory. The first two tests hand text to a
 * LevelParser and then read its layout lists. The last two need no host: they read attributes from
 * a hashtable, pass a made-up trajectory to SetFlimpPowerPositions and look at the positions it
 * leaves behind.
 */
using Kelzo.Extensions;
using Kelzo.ZKWGTModules;
using Tumblix.Scenes;
using static Tumblix.Tests.Levels;

namespace Tumblix.Tests;

public sealed class LevelDocumentTests
{
    [Fact]
    public void Sections_are_classified_by_their_names_merged_and_sorted()
    {
        using var game = new HeadlessHost();
        var parser = SceneObject.Create("Parser").Add<LevelParser>();
        var document = Document(
            "FLOORS: 3.7 B",
            "FLOORS_2: -0.5 A",
            "FLOATING_PLATFORMS_3: 1 P",
            "GEMS_2: 9 G",
            "OBSTACLES: 4 O",
            "SAFE_RESPAWN: 2 R",
            "MUSIC: 1 M"
        );

        // What follows the NUL must not disturb the parse, nor must the MUSIC section, whose
        // module turns up in none of the lists below.
        parser.ParseText(document + "\0a signature");

        // Units are cut towards zero, so 3.7 gives 3 and -0.5 gives 0, not -1. B is written first
        // but sorts after A.
        Assert.Equal([(0, 0, "A"), (3, 0, "B")], Listed(parser.GroundFloorLayout));
        Assert.Equal([(1, 0, "P")], Listed(parser.FloatingPlatformsLayouts[3]));
        // The number in GEMS_2 becomes the track, while the one in FLOATING_PLATFORMS_3 only picks
        // the list and leaves the track at 0.
        Assert.Equal([(4, 0, "O"), (9, 2, "G")], Listed(parser.ObjectsLayout));
        Assert.Equal([(2, 0, "R")], Listed(parser.RespawnPoints));
        // In turn: no object at the top, text cut short, a section that is no list, a module
        // without its fields, and floating platforms without a number.
        foreach (
            var bad in (string[])
                ["[]", document[..40], """{"GEMS":1}""", """{"GEMS":[{}]}""", """{"FLOATING_PLATFORMS":[]}"""]
        )
            Assert.Throws<FormatException>(() => parser.ParseText(bad));

        static IEnumerable<(int, int, string)> Listed(List<ModuleVisualLayout> layouts) =>
            layouts.Select(layout => (layout.StartingUnit, layout.TrackNumber, layout.ModuleName));
    }

    [Fact]
    public void Every_module_that_a_level_names_has_a_template_in_the_backdrop_of_its_region()
    {
        using var game = HeadlessGame.Boot();
        var parser = SceneObject.Create("Parser").Add<LevelParser>();
        var everywhere = CommonModules.Build(SceneObject.Asleep("Shelf")).m_ModulePrefabs.Select(Name);
        var (levels, missing) = (0, new List<string>());

        foreach (var region in GameConstants.CHARACTERS)
        {
            var location = PlatformingConstants.CHARACTER_REGION_TO_LOCATION[region].ToString().EnumToAssetName();
            var backdrop = BuiltIn.Require<SceneObject>(LevelBuilder.REGION_DATA_PATH.Fill(location));
            var known = backdrop
                .Require<LocationModuleData>()
                .m_ModulePrefabs.Select(Name)
                .Concat(everywhere)
                .ToHashSet();
            for (var mission = 0; mission < GameConstants.NUM_MISSIONS_PER_REGION; mission++)
            {
                parser.ParseText(LevelDownloader.GetBuiltInLevel(region, mission));
                levels++;
                var named = parser
                    .GroundFloorLayout.Concat(parser.FloatingPlatformsLayouts.Values.SelectMany(layouts => layouts))
                    .Concat(parser.ObjectsLayout)
                    .Concat(parser.RespawnPoints)
                    .Select(layout => layout.ModuleName);
                var key = LevelDownloader.GetLevelKey(region, mission);
                // Gathered over all levels before the assertion, so that one failure shows each
                // missing name with its level.
                missing.AddRange(
                    named.Where(name => !known.Contains(name)).Distinct().Select(name => $"{key}: {name}")
                );
            }
        }

        // Without this count, loops that visited no level would leave the missing list empty and
        // pass.
        Assert.Equal(54, levels);
        Assert.Empty(missing);

        static string Name(ModulePrefab template) => template.SceneObject.Name;
    }

    /// <summary>
    /// The trajectory moves one pixel per time unit, so positions can be read as times: a row at
    /// the start begins at one spacing, 65, and three around the apex at 500 lie at 436, 501 and
    /// 566.
    /// </summary>
    [Theory]
    [InlineData("NumFlimpPower=2", new[] { 65f, 130 })]
    [InlineData("NumFlimpPower=3 FlimpPowerLocation=1", new[] { 436f, 501, 566 })]
    [InlineData("NumFlimpPower=2 FlimpPowerLocation=2", new[] { 870f, 935 })]
    [InlineData("NumFlimpPower=3 FlimpPowerLocation=3 Spacing=100", new[] { 401f, 501, 601 })]
    [InlineData("NumFlimpPower=0", new float[0])]
    public void Currency_lies_one_spacing_apart_at_the_place_asked_for(string attributes, float[] expected)
    {
        var arc = ModuleAttributes.Read<CommonFlimpPowerAttributes>(Attributes(attributes), 0);

        arc.SetFlimpPowerPositions(Vector2.UnitX, apexTime: 500, endTime: 1000, (v, time) => v * time, timeStep: 1);

        Assert.Equal(expected, arc.FlimpPowerPositions.Select(position => position.X));
        // The width reaches half a spacing past the last pickup, as 130 + 32.5 = 162.5 in the
        // first case, and is 0 without pickups.
        Assert.Equal(expected.Length == 0 ? 0 : expected[^1] + arc.Spacing / 2, arc.WidthInPixels);
    }

    [Fact]
    public void A_trajectory_that_gets_nowhere_keeps_the_pickups_it_found()
    {
        var arc = ModuleAttributes.Read<CommonFlimpPowerAttributes>(Attributes("NumFlimpPower=5"), 0);

        // The path stops at 140, so pickups fit at 65 and 130 but the third, at 195, is never
        // reached; the search has to end all the same.
        arc.SetFlimpPowerPositions(Vector2.UnitX, 0, 0, (v, time) => v * Math.Min(time, 140), timeStep: 1);

        Assert.Equal(2, arc.FlimpPowerPositions.Length);
    }
}
