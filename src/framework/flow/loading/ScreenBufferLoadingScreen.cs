/*
 * Keeps the last picture on the display while views change, in one of two ways. In camera mode,
 * OnShown draws the cameras into a texture, switches them off and registers an overlay that paints
 * the texture; OnHidden undoes this. In render texture mode, Show enables an extra camera that
 * draws nothing itself, and the first picture passed to AfterRender is copied and returned until
 * Hide disables the camera.
 */
using Kelzo.Utilities;

namespace Kelzo.Flow.LoadingScreens;

public enum LoadingScreenMode
{
    /// <summary>All cameras draw once more and are then switched off.</summary>
    Camera,

    /// <summary>The cameras go on, behind a last one that shows a copy of the old picture.</summary>
    RenderTexture,
}

/// <summary>Shows nothing of its own: it freezes the last picture for the length of the change.</summary>
public class ScreenBufferLoadingScreen : LoadingScreen, IPostRender, IOverlay
{
    private const ClearMode ClearFlags = ClearMode.Nothing;
    private const int CullingMask = 0;
    private const float MaxDepth = 100;

    private readonly List<Camera> _frozenCameras = [];
    private RenderTexture _renderTexture = null!;
    private Material _material = null!;
    private Camera? _camera;
    private bool _isRenderingToTexture;

    /// <summary>
    /// Read at waking to choose the texture and camera, so it must be set before then.
    /// </summary>
    public LoadingScreenMode CurrentMode { get; set; }
    public IntVector2 TextureSize { get; set; } = new(1024, 1024);

    int IOverlay.Order => int.MinValue;

    public override void Show(Action? show, Dictionary<string, object?>? flowParameters)
    {
        // Set now because the base call that would mark the screen busy comes a frame later, and
        // the flow would otherwise stop waiting at once.
        IsBusy = _isRenderingToTexture = true;
        _camera?.Enabled = true;
        DelayCall.ByOneFrame(() => base.Show(show, flowParameters));
    }

    public override void Hide(Action? hide)
    {
        _camera?.Enabled = false;
        base.Hide(hide);
    }

    Texture IPostRender.AfterRender(Texture picture)
    {
        if (_isRenderingToTexture)
            _renderTexture.CopyFrom(picture);
        _isRenderingToTexture = false;
        return _renderTexture;
    }

    void IOverlay.Draw(Painter painter)
    {
        painter.Begin(_material, _renderTexture, Matrix4x4.Identity);
        painter.Quad(new Rect(Vector2.Zero, Screen.Size), Rect.Unit, Color.White);
    }

    protected override void WhenWoken()
    {
        // The screen stays alive and active between changes, so its texture and camera are used
        // again.
        DestroyOnHidden = DeactivateAfterLoading = false;
        _material = new(Shaders.Transparent);
        if (CurrentMode == LoadingScreenMode.Camera)
        {
            _renderTexture = new(Screen.Width, Screen.Height);
            return;
        }

        _renderTexture = new(TextureSize.X, TextureSize.Y);
        _camera = SceneObject.Add(
            new Camera
            {
                Clear = ClearFlags,
                Depth = MaxDepth,
                LayerMask = CullingMask,
            }
        );
        _camera.Enabled = false;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Thaw();
        World.Destroy(_renderTexture);
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (CurrentMode == LoadingScreenMode.Camera)
            Freeze();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Thaw();
    }

    // A window keeps no picture from one frame to the next, so the last one is kept in a texture.
    private void Freeze()
    {
        // Cameras with a target of their own are left alone. The rest draw in order of depth, so
        // that later ones land on top as on the display.
        foreach (
            var camera in Camera.All.Where(camera => camera.Target == null).OrderBy(camera => camera.Depth).ToArray()
        )
        {
            camera.Target = _renderTexture;
            camera.RenderNow();
            camera.Target = null;
            camera.Enabled = false;
            _frozenCameras.Add(camera);
        }
        Overlays.Add(this);
    }

    private void Thaw()
    {
        Overlays.Remove(this);
        // A frozen camera may have gone with its scene during the change.
        _frozenCameras.ForEach(camera => camera.IfAlive()?.Enabled = true);
        _frozenCameras.Clear();
    }
}
