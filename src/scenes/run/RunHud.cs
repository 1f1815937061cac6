/*
 * Builds the interface that lies over the track: the touch area, the currency counter and the row
 * of hearts. Build creates them under one root and returns the parts that others have to wire up;
 * RunStage passes the input to the runner and the hints, and the hearts and the meter to the
 * level's controller. The counter and its sounds read the same GameProgress manager. Corner is
 * called later, on the finished record, by a scene that wants a button at the top right. Clip
 * names come from HeartController's constants, so animation and controller agree on them.
 */
using Kelzo.Animations;
using Kelzo.UI.Components;
using static HeartController;

namespace Tumblix.Scenes;

/// <summary>What a mission and the tutorial both show over the track, and the area that takes the child's taps.</summary>
/// <param name="Gem">Where collected currency flies to.</param>
internal sealed record RunHud(
    SceneObject Root,
    InGameTouchInput Input,
    HeartController Hearts,
    PowerMeterController Meter,
    Transform Gem
)
{
    public const string Atlas = "Hud";

    /// <summary>The height of the top row's middle.</summary>
    public const float TopRow = 318;

    // Behind the shade of the popups.
    private const float Z = 20;

    /// <summary>The interface that screen-wide touch boxes are laid out for, and then fitted to the real screen.</summary>
    public static readonly Vector2 InterfaceSize = new(1024, 768);

    public static RunHud Build(SceneObject view)
    {
        var root = view.Child("Hud", z: Z).OnLayer(LayerNames.Gui);
        // Lies deeper than the counter and the hearts, and starts at the interface's 1024 by 768
        // before the added component fits it to the camera.
        var input = root.Child("TouchArea", z: 10)
            .Box(InterfaceSize.X, InterfaceSize.Y)
            .With(new ResizeColliderToResizeCam())
            .Add<InGameTouchInput>();

        var counter = root.Child("Currency", -385, TopRow).AtEdge();
        counter.Child("Pill", 12).Sprite("Run", "Pill").Sized(190, 60);
        var gem = counter.Child("Gem", -74, 0, -1).Scaled(1.8f).Sprite("Run", "CurrencySmall");
        // Made before the meter's controller, which takes it in its list of visuals.
        var visual = counter.Add(
            new PowerMeterVisual
            {
                m_GameProgress = Managers.GameProgress,
                m_Counter = counter.Child("Count", 32, 3, -1).Text("0", 40),
            }
        );
        var meter = counter.Add(
            new PowerMeterController { m_GameProgress = Managers.GameProgress, m_MeterVisual = [visual] }
        );
        counter.Add(
            new FlimpPowerSFXController
            {
                m_GameProgress = Managers.GameProgress,
                m_Audio = Managers.Audio,
                m_GeneralFlimpPowerSFX = Sounds.PickupSeries(),
                m_LargeFlimpPowerSFX = Sounds.Effect("PickupLarge"),
            }
        );
        return new(root, input, HeartRow(root.Child("Hearts", y: TopRow)), meter, gem.Transform);
    }

    /// <summary>A panel that slides down into the top right corner, for one round button.</summary>
    public UIPanel Corner(string name) =>
        Root.Child("Corner", 432, TopRow - 8).AtEdge().Child(name).Sliding(0, 170, sounds: false);

    private static HeartController HeartRow(SceneObject row)
    {
        // An inactive template with a flip-book that runs once; the controller holds it beside the
        // hearts.
        var explosion = row.Child("Explosion")
            .Inactive()
            .FlipBook(Atlas, Flip.Once(HEART_EXPLOSION_ANIMATION_NAME, 18));
        // Makes as many hearts as the progress tracker allows lives, in order from left to right.
        var hearts = Enumerable.Range(0, PlatformingProgressTracker.MAX_LIFE_COUNT).Select(index => Heart(row, index));
        return row.Add(new HeartController { m_Hearts = [.. hearts], m_HeartExplosionTemplate = explosion });
    }

    private static KelzoAnimator Heart(SceneObject row, int index)
    {
        // Index 1 stands in the middle of the row: index 0 is one distance to its left and index 2
        // one to its right. The row is therefore centered for three hearts.
        var heart = row.Child($"Heart{index}", x: (index - 1) * DISTANCE_BETWEEN_HEARTS).Inactive();
        var rig = heart.Rig();
        // The four pictures share one spot and are told apart by depth: the full heart covers the
        // empty one, and the two halves lie in front of both but stay inactive until the breaking
        // clip shows them.
        rig.Child("Empty").Sprite(Atlas, "HeartEmpty");
        rig.Child("Full", z: -1).Sprite(Atlas, "HeartFull");
        rig.Child("Left", z: -2).Sprite(Atlas, "HeartLeft").Inactive();
        rig.Child("Right", z: -2).Sprite(Atlas, "HeartRight").Inactive();

        // The full heart vanishes at once and bares the empty one, which wiggles while the halves
        // fall.
        var breaking = new AnimationClip(LOSE_HEART_ANIMATION_NAME, 0.8f).Hide("Full").Wiggle("Empty");
        // The side mirrors the motion: the left half drifts to -34 and turns by 50, the right one
        // to 34 and turns by -50. Both drop by 110 from a fifth of the clip on, and fade over its
        // last 40 percent.
        foreach (var (half, side) in (ReadOnlySpan<(string, float)>)[("Left", -1), ("Right", 1)])
        {
            breaking
                .Show(half)
                .MoveX(half, (0, 0), (1, 34 * side, Ease.OutQuad))
                .MoveY(half, (0.2, 0), (1, -110, Ease.InQuad))
                .Turn(half, 0, -50 * side)
                .FadeOut(half, from: 0.6);
        }

        return heart.Animated(
            new AnimationClip(HEART_FULL_ANIMATION_NAME, 0.45f).PopIn("Full"),
            breaking,
            new AnimationClip(HEART_EMPTY_ANIMATION_NAME, 0.1f).Hide("Full")
        );
    }
}
