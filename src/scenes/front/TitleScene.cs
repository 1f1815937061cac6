/*
 * Builds the title screen in layers of depth, where a lower z is nearer. The stage at the back
 * holds the village, the logo, the six characters and a flying ladybird; the play button stands
 * before it, and a white sheet lies over everything. The landing page component gets the button
 * and the sheet's renderer, and works the fade from them.
 */
using System.Collections.Immutable;
using Kelzo.UI.Components;

namespace Tumblix.Scenes;

/// <summary>The title screen: the logo, the six flimps on their green, and one button.</summary>
internal static class TitleScene
{
    public const string Name = "LANDING_PAGE";
    public const string Music = "Audio/Music/Title";

    private const float FlimpSize = 1.2f;

    // Routines of different lengths, so that the picture never repeats. The outer two keep within a 4:3 screen.
    private static readonly ImmutableArray<(float X, float Y, ImmutableArray<string> Routine)> Places =
    [
        (-392, -262, ["Dance", "Dance", "Idle", "Cheer"]),
        (-292, -318, ["Cheer", "Cheer", "Idle", "Wave"]),
        (-184, -272, ["Wave", "Idle", "Cheer", "Idle"]),
        (184, -272, ["Idle", "Cheer", "Wave"]),
        (300, -318, ["Wave", "Wave", "Idle", "Dance", "Dance"]),
        (402, -262, ["Idle", "Dance", "Dance", "Dance", "Cheer"]),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.Asleep(Name).OnLayer(LayerNames.Gui);
        var stage = root.Child("Stage", z: 10);
        VillageGreen.Build(stage, isWindy: true);
        Logo.Tumbling(stage, 0, 88);
        // Zip pairs the two lists by index and stops at the shorter, so both must keep the same
        // left-to-right order and length. The first villager, for example, stands at x -392.
        foreach (var (character, (x, y, routine)) in VillageGreen.Villagers.Zip(Places))
            VillageGreen.Spot(stage, character, x, y, FlimpSize).Flimp(character).Idling([.. routine]);
        var ladybird = stage.Child("Vantrel", 170, 6, -1);
        stage.Add(new LowEndObjectRemoval { objectsToRemove = [ladybird] });
        // The negative x scale mirrors the ladybird.
        ladybird
            .Scaled(-0.7f, 0.7f)
            .Ladybird()
            .Repeating(
                FlimpClips
                    .Flying(new AnimationClip("Fly", 8), beats: 56)
                    .Drift(AnimationKit.Root, 60)
                    .Bob(AnimationKit.Root, 16, cycles: 3)
            );

        // At z -2 the sheet is in front of the stage and the button, so the screen starts out
        // white. Its renderer is what the page fades, with a duration of 0.6.
        var cover = root.Child("Cover", z: -2).Sheet(4096, 4096, Color.White);
        return root.With(
            new ZKWGTLandingPage
            {
                m_Flow = Managers.Flow,
                m_FTUX = Managers.FTUX,
                m_NextButton = PlayButton(root),
                m_WhiteScreenRenderer = cover.Require<Renderer>(),
                m_FadeDuration = 0.6f,
            }
        );
    }

    /// <summary>
    /// The ring and the button are separate children, so each has its own animation. Both clips
    /// last 1.6 seconds, which keeps ripple and pulse in step, and z 1 puts the ring behind the
    /// button.
    /// </summary>
    private static ActionUIButton PlayButton(SceneObject root)
    {
        var place = root.Child("Invitation", 0, -190);
        place
            .Child("Ripple", z: 1)
            .Sprite(Logo.Art, "Ring")
            .Sized(230, 230)
            .Repeating(new AnimationClip("Ripple", 1.6f).Ripple("", 1.5f));
        return place
            .Child("Play")
            .Repeating(new AnimationClip("Pulse", 1.6f).Pulse("Face", 0.06f))
            .AsRoundButton(new ActionUIButton(), size: 210)
            .Sounding("SelectPlay");
    }
}
