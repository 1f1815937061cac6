using System.Collections.Immutable;

namespace Tumblix.Scenes;

/// <summary>
/// Where the flimps live, as the title screen and the videos show it. It fills the widest screen, from z 10 back. Its
/// pictures of the lane, the farm and the run are copies that the title's atlas holds: the title then holds its own
/// pages, not those of two backdrops and the run.
/// </summary>
internal static class VillageGreen
{
    private const string Art = Logo.Art;
    private const float PanelWidth = 960;

    /// <summary>From left to right, as they stand.</summary>
    public static readonly ImmutableArray<eCharacter> Villagers =
    [
        eCharacter.TALVIK,
        eCharacter.TAMSEL,
        eCharacter.ORVELLA,
        eCharacter.WISPRA,
        eCharacter.BRENLO,
        eCharacter.CORVANE,
    ];

    /// <param name="isWindy">Clouds drift and flowers sway. A video is much smaller without.</param>
    public static SceneObject Build(SceneObject parent, bool isWindy)
    {
        var green = parent.Child(nameof(VillageGreen));
        green.Child("Sky", y: 120, z: 60).Sheet(1920, 540, bottom: Color.Hex(0xdff5fd), top: Color.Hex(0x5cbcf5));
        green.Child("Sun", -560, 290, 55).Sprite(Art).Scaled(1.3f);
        green.Child("Rainbow", 0, -266, 45).Sprite(Logo.Art);
        foreach (var (side, x) in new[] { -PanelWidth / 2, PanelWidth / 2 }.Index())
        {
            green.Child($"Far{side}", x, -96, 40).Sprite(Art);
            green.Child($"Middle{side}", x, -166, 30).Sprite(Art);
        }
        green.Child("Green", 0, -384, 20).Sprite(Logo.Art);

        SceneObject[] clouds =
        [
            green.Child("Cloud0", -520, 130, 42).Sprite(Art).Scaled(1.2f),
            green.Child("Cloud1", 500, 300, 42).Sprite(Art).Scaled(1.3f),
            green.Child("Cloud0", 600, 100, 42).Sprite(Art).Scaled(-1, 1),
            green.Child("Cloud1", -800, 230, 42).Sprite(Art),
        ];
        SceneObject[] plants =
        [
            green.Child("Decor2", -790, -250, 12).Sprite(Art).Scaled(1.4f),
            green.Child("Decor2", 800, -260, 12).Sprite(Art).Scaled(-1.4f, 1.4f),
            green.Child("Decor1", -620, -340, 10).Sprite(Art).Scaled(1.2f),
            green.Child("Decor1", 625, -350, 10).Sprite(Art).Scaled(-1.2f, 1.2f),
            green.Child("Trim0", -470, -370, 10).Sprite(Art),
            green.Child("Trim2", -215, -372, 10).Sprite(Art),
            green.Child("Trim0", 230, -376, 10).Sprite(Art),
            green.Child("Trim2", 480, -366, 10).Sprite(Art),
        ];
        if (!isWindy)
            return green;

        foreach (var (place, cloud) in clouds.Index())
            cloud.Repeating(new AnimationClip("Drift", 24).Drift("", 50), phase: 0.23f * place);
        foreach (var (place, plant) in plants.Index())
            plant.Swaying(2.5f, phase: 0.12f * place);
        return green;
    }

    /// <summary>A flimp's place on the grass, with its shadow. The flimp goes on the child that is returned.</summary>
    public static SceneObject Spot(SceneObject parent, eCharacter character, float x, float y, float size)
    {
        var spot = parent.Child(character.AssetName, x, y, y / 100).Scaled(x > 0 ? -size : size, size);
        spot.Child("Shadow", y: 2, z: 5).Sprite(Art);
        return spot.Child("Flimp");
    }
}
