/*
 * Builds a launch's list of phases and runs it once per frame, after App.Step has advanced the
 * clock. Phases and their steps run in list order, each step through Guard, so an exception ends
 * that step alone. Newcomers are started before updates, again before motion and again before late
 * updates, so a component that joins during an update can start in the same frame.
 */
namespace Engine;

/// <summary>The order of one frame. Drawing is no part of it: the host draws between frames, as often as it likes.</summary>
public static class FrameLoop
{
    public static List<FramePhase> Phases => Launch.Current.FrameLoop;

    /// <summary>A launch's phases, as they are before the application changes them.</summary>
    internal static List<FramePhase> Usual() =>
        [
            Phase<FramePhase.Arrivals>(
                new FrameStep(typeof(Input), Input.BeginFrame),
                new FrameStep(typeof(MainThread), MainThread.RunPosted),
                new FrameStep(typeof(Mixer), Mixer.Step),
                new FrameStep(typeof(Asset), Asset.WakeNewborn),
                new FrameStep(typeof(Stage), Stage.RunRequests)
            ),
            Phase<FramePhase.Starts>(
                new FrameStep(typeof(Component), FrameCalls.StartNewcomers),
                new FrameStep(typeof(Stage), Stage.ReportFinished)
            ),
            Phase<FramePhase.Updates>(new FrameStep(typeof(Component), FrameCalls.Updates.CallAll)),
            Phase<FramePhase.Motion>(
                new FrameStep(typeof(FrameCalls), FrameCalls.StartNewcomers),
                new FrameStep(typeof(Routine), Routines.ResumeDue),
                new FrameStep(typeof(Tween), Tween.StepAll),
                new FrameStep(typeof(RigPlayer), RigPlayer.StepAll),
                new FrameStep(typeof(ParticleEmitter), ParticleEmitter.StepAll)
            ),
            Phase<FramePhase.LateUpdates>(
                new FrameStep(typeof(FrameCalls), FrameCalls.StartNewcomers),
                new FrameStep(typeof(Component), FrameCalls.LateUpdates.CallAll)
            ),
            Phase<FramePhase.Layout>(new FrameStep(typeof(Ui.CanvasPass), Ui.CanvasPass.Run)),
            Phase<FramePhase.Ending>(
                new FrameStep(typeof(World), World.DestroyDoomed),
                new FrameStep(typeof(Routine), Routines.ResumeAtFrameEnd),
                new FrameStep(typeof(Preferences), Preferences.FlushIfDue)
            ),
        ];

    /// <summary>
    /// Counts are read again on each turn, so edits made by a running step act within this frame.
    /// Positions are not adjusted: if step 1 removes step 0, the old step 2 moves to index 1 and is
    /// passed over until the next frame.
    /// </summary>
    internal static void RunFrame()
    {
        for (var phase = 0; phase < Phases.Count; phase++)
        {
            var steps = Phases[phase].Steps;
            for (var step = 0; step < steps.Count; step++)
                Guard.Call(steps[step].Run);
        }
    }

    /// <summary>
    /// The marker type serves only as a key. Each call gets a new list, so launches do not share
    /// steps.
    /// </summary>
    private static FramePhase Phase<TKey>(params List<FrameStep> steps) => new(typeof(TKey), steps);
}
