namespace Tumblix.Scenes;

/// <summary>What a mission's scene and the tutorial's have in common: the level, the runner and the interface, wired together.</summary>
internal sealed record RunStage(LevelRig Level, CharacterRig Runner, RunHud Hud)
{
    // A hint darkens what lies behind this: the scenery, and nothing that the child has to see.
    private const float BackgroundZ = 76;

    public static RunStage Build<TContext>(SceneObject view, HintManager hints)
        where TContext : CharacterControllerContext, new()
    {
        var hud = RunHud.Build(view);
        var level = LevelRig.Build(view);
        var runner = CharacterRig.Build<TContext>(
            view,
            level.Builder,
            level.Camera,
            level.Parallax,
            hud.Input,
            level.Pool
        );
        runner.AddTimerMeter(hud.Root.Child("PowerTimer", y: RunHud.TopRow - 88));
        level.Connect(runner.Setup, hints, hud.Gem);
        level.Controller.m_HeartController = hud.Hearts;
        level.Controller.m_MeterController = hud.Meter;

        var root = view.Child("Hints").With(hints);
        hints.m_InputButton = hud.Input;
        hints.m_CharacterContext = runner.Context;
        hints.m_Background = root.Child("Background", z: BackgroundZ).Transform;
        hints.m_Overlay = root.Child("Shade").Sheet(1, 1, Color.Hex(0x474585)).Require<Renderer>();
        hints.m_Overlay.Enabled = false;
        return new(level, runner, hud);
    }
}
