/*
 * Adds style, canvas and touch handling to the life cycle of View. Loading picks one style, hands
 * it to the stylable components below and applies two canvas options from the parameters. Opening
 * and gaining focus turn touch and the view's event system on, and losing focus turns them off.
 */
using Kelzo.Debugging;
using Kelzo.Flow;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;

namespace Kelzo.UI.Views;

/// <summary>A screen on a canvas. It takes its style from its parameters, and can be touched only while it has focus.</summary>
public abstract class KUIView : View
{
    public const string StyleParam = "STYLE";
    public const string DisableCameraParam = "DISABLE_CAMERA";
    public const string CameraSpaceParam = "CAMERA_SPACE_RENDER_MODE_CANVAS";
    public const string DefaultStylePath = "UI/Styles/DefaultStyle";

    private const string LogTag = "KelzoUI";

    protected internal KUIStyleResource? _style;
    protected internal KUICanvas? _canvas;
    protected internal KUIEventSystem? _eventSystem;

    public KUIStyleResource? Style => _style;

    /// <summary>The type's default when the key is absent or holds something else.</summary>
    public T? GetParameterValue<T>(string? key) =>
        !string.IsNullOrEmpty(key) && GetParameter(key) is T value ? value : default;

    public void SetStyle(KUIStyleResource? style)
    {
        // A null or destroyed style is ignored, so the components keep the one they have. Inactive
        // components are included, since they may be shown later without another call.
        if (!style.IsAlive())
            return;
        foreach (var stylable in GetAllBelow<IKUIStylable<KUIStyleResource>>(includeInactive: true))
        {
            if (!ReferenceEquals(stylable, this))
                stylable.Style = style;
        }
    }

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        // The base stores the parameters that each lookup below reads, so it has to run first. It
        // also tells the components that the view is loaded, which means they hear of it before
        // the style is handed out.
        base.OnViewLoaded(parameters);
        _style = RequestedStyle() ?? KUIStyle.Instance?.Style ?? BuiltIn.Load<KUIStyleResource>(DefaultStylePath);
        SetStyle(_style);
        if (GetParameterValue<bool>(DisableCameraParam))
            _canvas.IfAlive()?.DestroyCamera();
        if (GetParameterValue<bool>(CameraSpaceParam))
            _canvas.IfAlive()?.SetRenderModeToCameraSpace();
    }

    // Before the base, which completes the display: its callback may already take the focus away again.
    protected override void OnViewOpened()
    {
        SetHasFocus(true);
        base.OnViewOpened();
    }

    protected override void OnFocusGain()
    {
        SetHasFocus(true);
        base.OnFocusGain();
    }

    protected override void OnFocusLost()
    {
        // Touch goes off before the base reports the lost focus to the flow manager, so whatever
        // that sets going meets a canvas that no longer reacts.
        SetHasFocus(false);
        base.OnFocusLost();
    }

    protected override void WhenWoken()
    {
        _eventSystem.IfAlive()?.SceneObject.SetActive(false);
        base.WhenWoken();
    }

    private void SetHasFocus(bool hasFocus)
    {
        _canvas.IfAlive()?.SetIsTouchable(hasFocus);
        _eventSystem.IfAlive()?.SceneObject.SetActive(hasFocus);
    }

    private KUIStyleResource? RequestedStyle()
    {
        // The parameter may hold a resource path or a style itself. A missing or empty value gives
        // null, as does a path that fails to load, and the caller then falls back to the shared
        // style and after that to the default path.
        if (GetParameterValue<string>(StyleParam) is not { Length: > 0 } path)
            return GetParameterValue<KUIStyleResource>(StyleParam).IfAlive();
        var style = BuiltIn.Load<KUIStyleResource>(path);
        if (style == null)
            Dekelzo.LogWarning(LogTag, $"Failed to load KUIResource: \"{path}\".");
        return style;
    }
}
