/*
 * Builds the tutorial's scene and hands it to the catalog under TUTORIAL_VIEW_KEY. Build makes a
 * TutorialManager, lets RunStage build a level, runner and hud around it, then copies their parts
 * into the manager's fields. Lessons lists the steps, with Intro, Power, Jump and Told each
 * shaping one kind, and Build hangs them all under a single child before giving them their flow.
 * The root goes back with a TutorialView that shares the manager, the level's music and its
 * controller.
 */
using Kelzo.UI.Components;
using static Tumblix.Scenes.TutorialPictures;
using static Tumblix.Scenes.VoiceKit;
using static TutorialManager;
using static TutorialManager.eTutorialSteps;

namespace Tumblix.Scenes;

/// <summary>The tutorial's screen, and its lessons in their order.</summary>
internal static class TutorialScene
{
    public static void Register(Catalog catalog) => catalog.AddScene(GameConstants.TUTORIAL_VIEW_KEY, Build);

    private static SceneObject Build()
    {
        // The root starts asleep and nothing here wakes it, so all the wiring below is done before
        // the scene is shown.
        var root = SceneObject.Asleep(GameConstants.TUTORIAL_VIEW_KEY);
        // RunStage.Build takes the manager, so it must exist first, and the fields that come from
        // the stage can only be filled afterwards.
        var tutorial = new TutorialManager { m_Audio = Managers.Audio };
        var stage = RunStage.Build<TutorialCharacterControllerContext>(root, tutorial);
        var (level, runner, hud) = stage;

        (tutorial.m_Parser, tutorial.m_Builder, tutorial.m_LevelController) = (
            level.Parser,
            level.Builder,
            level.Controller
        );
        (tutorial.m_CameraMovement, tutorial.m_Sky, tutorial.m_ParallaxController) = (
            level.Camera,
            level.Sky,
            level.Parallax
        );
        (tutorial.m_SuperPowerController, tutorial.m_CharacterTransition) = (runner.Power, runner.Transition);
        (tutorial.m_FlimpPowerPool, tutorial.m_HeartController) = (level.Pool, hud.Hearts);
        tutorial.m_Progression = CheckMarks(hud.Root);
        tutorial.m_NormalSuccessVO = Voice("TUTORIAL_RUN_POSITIVE_RANDOM");
        tutorial.m_LastSuccessVO = Voice("TUTORIAL_RUN_POSITIVE_RANDOM_LAST");
        tutorial.m_FailVO = Voice("TUTORIAL_RUN_NEGATIVE_RANDOM");
        tutorial.m_FirstObstacleHit = Voice("TUTORIAL_INSTRUCTION_OBSTACLE");
        // The receiver of Add is evaluated once, so all steps land on the same "Lessons" child.
        // The spread runs at once and keeps the order of the array.
        tutorial.m_TutorialStep = [.. Lessons(stage).Select(root.Child("Lessons").Add)];
        // Flow is given to each step here, whichever helper made it, so a new lesson needs no flow
        // of its own.
        foreach (var lesson in tutorial.m_TutorialStep)
            lesson.m_Flow = Managers.Flow;

        // The corner panel is both the parent of the skip button and the view's m_Panel, so hiding
        // or moving the panel takes the button along.
        var skip = hud.Corner("SkipPanel");
        var toMap = new LowEndActionUIButton
        {
            ActionKey = GameConstants.GO_TO_MAIN_MENU,
            m_LowEndActionKey = GameConstants.GO_TO_MAIN_MENU_LOADING,
        };
        skip.SceneObject.Child("Skip").AsRoundButton(toMap, size: 110);

        return root.With(
            new TutorialView
            {
                m_GameProgress = Managers.GameProgress,
                m_Audio = Managers.Audio,
                m_FTUX = Managers.FTUX,
                m_TutorialManager = tutorial,
                m_PlatformingMusic = level.Music,
                m_LevelController = level.Controller,
                m_Panel = skip,
            }
        );
    }

    /// <summary>
    /// The array's order is the order of m_TutorialStep, so moving an entry moves the lesson. FLAT
    /// and the jumps set no m_NumberOfSuccessRequired and keep the default of TutorialStep, while
    /// the told lessons, the intro and the end ask for 0.
    /// </summary>
    private static TutorialStep[] Lessons(RunStage stage)
    {
        var hud = stage.Hud.Root;
        return
        [
            new() { m_Step = FLAT, m_Level = Level("Flat") },
            Intro(stage),
            Jump(SINGLE_JUMP, "Jump", Sign(hud, "TUTORIAL_JUMP", "Run", "HintJump", 0.72f, y: -44)),
            Jump(SINGLE_JUMP_HOLD, "JumpHold", Sign(hud, "TUTORIAL_JUMP_HOLD", RunHud.Atlas, "Hand", 0.58f, y: 42)),
            Jump(
                DOUBLE_JUMP_HOLD,
                "DoubleJump",
                Sign(hud, "TUTORIAL_DOUBLE_JUMP", "Run", "HintDoubleJump", 0.72f, y: -44)
            ),
            Told(
                FLIMP_POWER,
                "Currency",
                "TUTORIAL_INSTRUCTION_FP",
                Sign(hud, "TUTORIAL_CURRENCY", "Run", "CurrencySmall", 1.6f)
            ),
            Power(stage),
            Told(
                LIFE_SYSTEM,
                "Life",
                "TUTORIAL_INSTRUCTION_PICKUP_LIFE",
                Sign(hud, "TUTORIAL_LIFE", "Run", "Heart", 1.2f)
            ),
            new TutorialEndStep
            {
                m_Audio = Managers.Audio,
                m_FTUX = Managers.FTUX,
                m_Level = Level("End"),
                m_NumberOfSuccessRequired = 0,
                m_VoiceOver = Voice("TUTORIAL_OUTRO"),
                m_ColorShrink = Sounds.Effect("ColourReturn"),
            },
        ];
    }

    /// <summary>
    /// Plays with input off and asks for no success, so it does not depend on what the player does.
    /// The two cards mirror each other at x -232 and 232 with opposite tilts, and the grey one lies
    /// nearer, at z -4 against -2.
    /// </summary>
    private static TutorialIntroStep Intro(RunStage stage)
    {
        var (start, loop, end) = Sounds.InThreeParts("Alarm");
        // Transform.Root climbs to the top of the hud's tree, so 200 and 70 are measured from that
        // object and not from the hud.
        var waves = stage.Hud.Root.Transform.Root.SceneObject.Child("AlarmWave", y: 200, z: 70);
        return new()
        {
            m_Audio = Managers.Audio,
            m_Level = Level("Intro"),
            m_NumberOfSuccessRequired = 0,
            m_DisableInput = true,
            m_VoiceOver = Voice("TUTORIAL_INTRO"),
            m_AlarmSFX = new()
            {
                Start = start,
                Loop = loop,
                End = end,
            },
            m_AlarmWave = waves.Burst(ParticleShape.Ring, 1).Sized(900).Growing().Fading(),
            m_PlatformingMusic = stage.Level.Music,
            m_CharacterContext = stage.Runner.Context,
            m_CastlePanel = Card(stage.Hud.Root, "CardColours", x: -232, tilt: 5, z: -2),
            m_OhNoPanel = WithVexmor(Card(stage.Hud.Root, "CardGrey", x: 232, tilt: -5, z: -4)),
        };
    }

    /// <summary>
    /// Must be passed once. The m_SecondTrip initializer adds an entry to a dictionary the step
    /// already owns, and only Wispra has one there.
    /// </summary>
    private static TutorialSuperPowerStep Power(RunStage stage)
    {
        var lesson = new TutorialSuperPowerStep
        {
            m_Step = SUPER_POWER_FLIMP,
            m_NumberOfSuccessRequired = 1,
            m_DisableInput = true,
            m_Panel = Sign(stage.Hud.Root, "TUTORIAL_POWER", "Run", "PickUpWispra", 0.7f),
            m_SuperPowerController = stage.Runner.Power,
            m_SecondTrip = { [eCharacter.WISPRA] = Level("PowerSecondTrip") },
        };
        // Gives each character an entry, so one added to CHARACTERS is covered without a change
        // here. They share the level "Power".
        foreach (var character in GameConstants.CHARACTERS)
            lesson.m_CharacterDictionary[character] = Level("Power");
        return lesson;
    }

    /// <summary>A lesson that is passed three times. Taps do nothing until its hand first asks for one.</summary>
    private static TutorialStep Jump(eTutorialSteps step, string level, UIPanel sign) =>
        new()
        {
            m_Step = step,
            m_Level = Level(level),
            m_Panel = sign,
            m_DisableInput = true,
        };

    /// <summary>A lesson that is only told, and cannot fail.</summary>
    private static TutorialStep Told(eTutorialSteps step, string level, string line, UIPanel sign) =>
        new()
        {
            m_Step = step,
            m_Level = Level(level),
            m_Panel = sign,
            m_VoiceOver = Voice(line),
            m_NumberOfSuccessRequired = 0,
        };

    /// <summary>
    /// Level("JumpHold") asks for Configs/TutorialLevels/JumpHold, so the names in the lessons must
    /// match the assets.
    /// </summary>
    private static TextAsset Level(string name) => BuiltIn.Require<TextAsset>($"Configs/TutorialLevels/{name}");
}
