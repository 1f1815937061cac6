/*
 * Registers and builds the mission screen, its popup and the flying hint. Build lets RunStage make
 * and wire the level, the runner and the interface, then adds what only a mission has: the voice
 * player, the pause button and the countdown. The view is attached last, because it takes
 * references to all of these. FlyingHint is a separate template with a root of its own, registered
 * under the path that CharacterSuperPowerTransition names.
 */
namespace Tumblix.Scenes;

/// <summary>The screen of one mission.</summary>
internal static class RunScene
{
    public static void Register(Catalog catalog) =>
        catalog
            .AddScene(GameConstants.PLATFORMING_VIEW, Build)
            .AddScene(GameConstants.PLATFORMING_POPUP, RunPopupScene.Build)
            .AddTemplate(CharacterSuperPowerTransition.IN_GAME_FLYING_HINT_PREFAB_PATH, FlyingHint);

    private static SceneObject Build()
    {
        var root = SceneObject.Asleep(GameConstants.PLATFORMING_VIEW);
        // The type argument picks the runner's context; the voice player below is given that same
        // context.
        var (level, runner, hud) = RunStage.Build<CharacterControllerContext>(root, new HintManager());
        root.Child("Voice")
            .Add(
                new InGameVoiceoverPlayer
                {
                    m_GameProgress = Managers.GameProgress,
                    m_CharacterContext = runner.Context,
                }
            );

        var pause = hud.Corner("PausePanel");
        pause.SceneObject.RoundButton("Pause", action: GameConstants.GO_TO_PLATFORMING_POPUP, size: 110);
        // The level's controller gets the pause panel, so the button's coming and going is in its
        // hands and not in this scene's.
        level.Controller.m_UIPanels = [pause];

        // Starts empty and inactive. The countdown component sits on the root instead, so it isn't
        // switched off together with its text.
        var number = hud.Root.Child("Countdown", y: 40, z: -5).Inactive().Title("", 240, Palette.Gold);
        return root.With(
            new PlatformingMinigameView
            {
                m_GameProgress = Managers.GameProgress,
                m_Audio = Managers.Audio,
                m_Flow = Managers.Flow,
                m_Parser = level.Parser,
                m_Builder = level.Builder,
                m_LevelController = level.Controller,
                m_PlatformingMusic = level.Music,
                m_CameraMovement = level.Camera,
                m_Countdown = root.Add(
                    new Countdown
                    {
                        m_Audio = Managers.Audio,
                        m_Text = number,
                        m_CountdownSFX = Sounds.Effect("Countdown"),
                    }
                ),
            }
        );
    }

    // Drawn by the interface camera, so that it stays in the picture while the world goes by.
    private static SceneObject FlyingHint()
    {
        var root = SceneObject.Asleep("InGameFlyingHint").OnLayer(LayerNames.Gui);
        // The zeros replace Drag's default position, because the place already sets it. The scale
        // of 1.3 also lengthens the slide, from 200 to 260.
        var hand = HintHands.Drag(root.Child("Place", 220, -90, 50).Scaled(1.3f), 0, 0);
        return root.With(new InGameFlyingHint { m_Visual = hand, m_FTUX = Managers.FTUX });
    }
}
