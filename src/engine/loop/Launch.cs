using System.Threading;

namespace Engine;

/// <summary>
/// One launch of the application: everything that it creates and changes from its first frame to its last. The
/// engine's static classes are views of the current launch, so that a second launch in the same process begins with
/// nothing of the first, and two can run side by side. The constructor lists what a launch is made of, in order.
/// </summary>
public sealed class Launch
{
    // Each flow of work has its launch: the thread or test that began it, and every worker that those start.
    private static readonly AsyncLocal<Launch?> Flowing = new();

    internal readonly EngineObject.Ids EngineObject;
    internal readonly MainThread.State MainThread;
    internal readonly Clock.State Clock;
    internal readonly Dice.Draws Dice;
    internal readonly Log.State Log;
    internal readonly App.State App;
    internal readonly Collector.State Collector;
    internal readonly FrameCalls.State FrameCalls;
    internal readonly Routines.State Routines;
    internal readonly World.State World;
    internal readonly ActivityBatch.State ActivityBatch;
    internal readonly Asset.Births Asset;
    internal readonly SceneObject.Lending SceneObject;
    internal readonly Catalog.State Catalog;
    internal readonly Stage.State Stage;
    internal readonly List<FramePhase> FrameLoop;

    private Launch()
    {
        Flowing.Value = this;
        EngineObject = new();
        MainThread = new();
        Clock = new();
        Dice = new();
        Log = new();
        App = new();
        Collector = new();
        FrameCalls = new();
        Routines = new();
        World = new();
        ActivityBatch = new();
        Asset = new();
        SceneObject = new();
        Catalog = new();
        Stage = new();
        FrameLoop = Engine.FrameLoop.Usual();
    }

    /// <summary>This flow's launch. The first use in a flow that has none begins one, as a host's first call does.</summary>
    public static Launch Current => Flowing.Value ?? Begin();

    /// <summary>Whether the application has been launched in it, as opposed to being made ready for that.</summary>
    public bool HasStarted { get; internal set; }

    /// <summary>A new launch, current from now on in this flow and in the workers that it starts.</summary>
    public static Launch Begin() => new();

    /// <summary>
    /// The launch that a host starts: this flow's while nothing has been launched in it, so that what a caller set up
    /// beforehand belongs to it, and otherwise a new one.
    /// </summary>
    public static Launch Next() => Flowing.Value is { HasStarted: false } ready ? ready : Begin();

    /// <summary>Makes this launch the current one of the calling flow, as on a thread that a host hands the frames to.</summary>
    public void Enter() => Flowing.Value = this;
}
