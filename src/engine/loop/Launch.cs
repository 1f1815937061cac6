using System.Threading;
using Engine.Net;
using Engine.Platform;
using Engine.Ui;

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

    // Numbers the values that the application keeps per launch, the same in every launch.
    private static int s_slotsNumbered;

    // What the application keeps per launch: its managers, registries and what each has loaded.
    private object?[] _slots = new object?[Volatile.Read(ref s_slotsNumbered)];

    // The thread that runs the frames, time and chance.
    internal readonly MainThread.State MainThread;
    internal readonly Clock.State Clock;
    internal readonly Dice.Draws Dice;
    internal readonly Log.State Log;
    internal readonly App.State App;
    internal readonly Collector.State Collector;

    // The data folder and what it holds, the native services and the network.
    internal readonly DataFolder.State DataFolder;
    internal readonly HostSettings.State HostSettings;
    internal readonly DeviceId.State DeviceId;
    internal readonly Preferences.State Preferences;
    internal readonly Files.State Files;
    internal readonly AppInfo.State AppInfo;
    internal readonly Plugins.State Plugins;
    internal readonly Traffic.State Traffic;
    internal readonly HttpTransfer.Pace HttpTransfer;

    // The screen, and what the player does on it.
    internal readonly Screen.State Screen;
    internal readonly NativeDisplay.State NativeDisplay;
    internal readonly Input.State Input;
    internal readonly InputFeed.State InputFeed;

    // The objects, the scenes they are in and the resources they are built of.
    internal readonly EngineObject.Ids EngineObject;
    internal readonly SceneObject.Lending SceneObject;
    internal readonly ActivityBatch.State ActivityBatch;
    internal readonly Asset.Births Asset;
    internal readonly Catalog.State Catalog;
    internal readonly BuiltIn.State BuiltIn;
    internal readonly Texture.FilesState Texture;
    internal readonly Font.Faces Font;
    internal readonly Bundle.OpenState Bundle;
    internal readonly Addresses.State Addresses;
    internal readonly Atlas.IndexState Atlas;
    internal readonly Stage.State Stage;
    internal readonly World.State World;

    // What takes part in a frame.
    internal readonly FrameCalls.State FrameCalls;
    internal readonly Routines.State Routines;
    internal readonly Tween.RunningState Tween;
    internal readonly RigPlayer.InPlayState RigPlayer;
    internal readonly ParticleEmitter.InPlayState ParticleEmitter;
    internal readonly Collisions.State Collisions;
    internal readonly SoundListener.Listeners SoundListener;
    internal readonly Mixer.State Mixer;
    internal readonly Camera.InPlayState Camera;
    internal readonly Renderer.InPlayState Renderer;
    internal readonly Overlays.State Overlays;
    internal readonly Canvas.ShowingState Canvas;
    internal readonly CanvasPass.State CanvasPass;
    internal readonly Layout.State Layout;
    internal readonly Label.Measuring Label;
    internal readonly EventSystem.RunningState EventSystem;

    // What draws a picture of it.
    internal readonly Display.State Display;
    internal readonly Shaders.State Shaders;
    internal readonly PageUpload.Turns PageUpload;
    internal readonly FrameDrawing.State FrameDrawing;
    internal readonly LineRenderer.Scratch LineRenderer;
    internal readonly MeshRenderer.ScratchState MeshRenderer;
    internal readonly RichText.State RichText;
    internal readonly TextLayout.Paints TextLayout;
    internal readonly Shaper.Scratch Shaper;
    internal readonly RenderStats.Counts RenderStats;
    internal readonly ProfilerCounters.State ProfilerCounters;

    // The frame's phases, last: they name the calls above.
    internal readonly List<FramePhase> FrameLoop;

    private Launch()
    {
        Flowing.Value = this;
        MainThread = new();
        Clock = new();
        Dice = new();
        Log = new();
        App = new();
        Collector = new();
        DataFolder = new();
        HostSettings = new();
        DeviceId = new();
        Preferences = new();
        Files = new();
        AppInfo = new();
        Plugins = new();
        Traffic = new();
        HttpTransfer = new();
        Screen = new();
        NativeDisplay = new();
        Input = new();
        InputFeed = new();
        EngineObject = new();
        SceneObject = new();
        ActivityBatch = new();
        Asset = new();
        Catalog = new();
        BuiltIn = new();
        Texture = new();
        Font = new();
        Bundle = new();
        Addresses = new();
        Atlas = new();
        Stage = new();
        World = new();
        FrameCalls = new();
        Routines = new();
        Tween = new();
        RigPlayer = new();
        ParticleEmitter = new();
        Collisions = new();
        SoundListener = new();
        Mixer = new();
        Camera = new();
        Renderer = new();
        Overlays = new();
        Canvas = new();
        CanvasPass = new();
        Layout = new();
        Label = new();
        EventSystem = new();
        Display = new();
        Shaders = new();
        PageUpload = new();
        FrameDrawing = new();
        LineRenderer = new();
        MeshRenderer = new();
        RichText = new();
        TextLayout = new();
        Shaper = new();
        RenderStats = new();
        ProfilerCounters = new();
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

    /// <summary>Leaves the calling flow in no launch, as a thread that outlives the launches it served must.</summary>
    internal static void Leave() => Flowing.Value = null;

    internal static int NumberSlot() => Interlocked.Increment(ref s_slotsNumbered) - 1;

    // Slots numbered after the launch began are added as they are first used.
    internal ref object? Slot(int index)
    {
        if (index >= _slots.Length)
            Array.Resize(ref _slots, Volatile.Read(ref s_slotsNumbered));
        return ref _slots[index];
    }
}
