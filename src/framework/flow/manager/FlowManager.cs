using System.Collections;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Kelzo.Cameras;
using Kelzo.Debugging;
using Kelzo.Extensions;
using Kelzo.Flow.LoadingScreens;
using Kelzo.Flow.Prompts;
using Kelzo.Hardware.Devices;
using Kelzo.Patterns.Singleton;
using Kelzo.TouchInput;

namespace Kelzo.Flow;

/// <summary>
/// The one place where screens change. Each view is a scene; the open ones form a stack, and only the actions of the
/// flow definition move it. Observers hear of every completed display, with its parameters.
/// </summary>
public partial class FlowManager : SingletonComponent<FlowManager>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool ClearActionQueue = true;
        public float LoadingDepth = FlowManager.LoadingDepth;
        public float OverlayDepth = FlowManager.OverlayDepth;
        public float PopupDepth = FlowManager.PopupDepth;
        public float PopupDepthOffset = FlowManager.PopupDepthOffset;
        public float OverlayOffset;
        public bool HasOverlayOffset;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string ScriptName = "FlowManager";

    private const string PortraitMessage = "PORTRAIT";

    private readonly ViewStack _viewStack = new();
    private CloudSyncListener? _cloudSyncListener;
    private bool _isTriggeringAction;
    private bool _isLoading;
    private int _nbClosingViews;
    private int _nbOpeningViews;

    public delegate void OnViewDisplayed();

    /// <summary>While a handler is registered it takes the place of the usual back handling.</summary>
    public event Action? BackButtonReleased;

    public event Action<ScreenOrientation>? OrientationChanged;

    public Dictionary<string, ViewNode> Views { get; private set; } = [];
    public Dictionary<string, ActionNode> FlowActions { get; private set; } = [];

    public View? CurrentView => _viewStack.Peek();
    public ViewNode? CurrentViewNode => CurrentView is { } view ? Views.GetValueOrDefault(view.Key) : null;
    public bool IsBusy => _isTriggeringAction || _isLoading || _nbClosingViews > 0 || _nbOpeningViews > 0;

    /// <summary>The view that was on top when the latest display began.</summary>
    public string LastActiveViewKey { get; private set; } = "";

    /// <summary>The latest action found, which is also how a popup's answer is read.</summary>
    public string LastUsedActionKey { get; private set; } = "";

    /// <summary>Whether touches are switched off for the length of a change.</summary>
    public bool IsIgnoringTouches { get; set; } = true;

    public IConfirmationDialog? AppQuitConfirmationDialog { private get; set; }

    public Platforms.IButton? BackButton
    {
        get;
        set
        {
            field?.Released -= OnBackButtonReleased;
            field = value;
            field?.Released += OnBackButtonReleased;
        }
    }

    public bool IsCloudSyncOnSceneChangeEnabled
    {
        set => _cloudSyncListener?.AllowPushCloudValues = value;
    }

    /// <summary>Earlier entries win: a second value for a key is logged and dropped.</summary>
    public static void AddParameter(Dictionary<string, object?> parameters, string key, object? value)
    {
        if (!parameters.TryAdd(key, value))
            Log.Info($"Tried to add the parameter {key} twice with the values \"{parameters[key]}\" and \"{value}\"");
    }

    public bool IsViewOnTheStack(string? viewKey) => _viewStack.IndexOf(viewKey) >= 0;

    public void SetBackButton(Platforms.IButton? button) => BackButton = button;

    /// <summary>The registered back handler, for a caller that wants to put it back later.</summary>
    public Action? BackButtonReleasedAction() => BackButtonReleased;

    public void ClearBackButtonAction() => BackButtonReleased = null;

    public void OnOrientationChange(string message) =>
        OrientationChanged?.Invoke(
            message == PortraitMessage ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft
        );

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _cloudSyncListener = Get<CloudSyncListener>() ?? SceneObject.Add<CloudSyncListener>();
    }

    private static void AddParameters(Dictionary<string, object?> parameters, Dictionary<string, object?>? more)
    {
        foreach (var (key, value) in more ?? [])
            AddParameter(parameters, key, value);
    }

    private void AllowTouches(bool allowed)
    {
        if (IsIgnoringTouches)
            TouchManager.Instance.IsHandlingTouches = allowed;
    }

    // Touches are off during a change, and the back key with them.
    private void OnBackButtonReleased()
    {
        if (TouchManager.IsInstanceNull || !TouchManager.Instance.IsHandlingTouches || CurrentViewNode is not { } view)
            return;

        if (BackButtonReleased != null)
            BackButtonReleased();
        else if (view.ExitsOnBack)
            AppQuitConfirmationDialog?.Show();
        else if (!string.IsNullOrEmpty(view.DefaultAction))
            TriggerAction(view.DefaultAction);
    }

    /// <summary>The open views, the first opened at the bottom.</summary>
    public class ViewStack : List<View>
    {
        public void Push(View view) => Add(view);

        public View? Peek() => Count > 0 ? this[^1] : null;

        public View? Pop()
        {
            var top = Peek();
            if (top != null)
                RemoveAt(Count - 1);
            return top;
        }

        public int IndexOf(string? viewKey)
        {
            for (var i = 0; i < Count; i++)
            {
                if (this[i].Key == viewKey)
                    return i;
            }
            return -1;
        }
    }
}
