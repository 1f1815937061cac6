using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Tumblix.Scenes;

namespace Kelzo.Tests;

/// <summary>The game's two cameras with nothing before them, and fingers that aim in world units.</summary>
internal sealed class SpriteStage : IDisposable
{
    public SpriteStage(DeviceProfile? device = null, Action<Catalog>? fill = null)
    {
        var catalog = new Catalog().AddScene("Empty", () => SceneObject.Asleep("Empty"));
        LayerNames.Register(catalog);
        StandingCameras.Register(catalog);
        fill?.Invoke(catalog);
        Host = new(catalog, options: new() { Device = device ?? new("plain", 1024, 768, 132) });
        CameraManager.Init();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public static Vector2 Pixel(float x, float y) => CameraManager.Instance.GUICamera.WorldToScreen(new(x, y, 0)).XY;

    /// <summary>Builds under a new root on the interface layer, then wakes and starts it.</summary>
    public T Show<T>(Func<SceneObject, T> build)
    {
        var root = SceneObject.Asleep("Screen").OnLayer(LayerNames.Gui);
        var built = build(root);
        root.Wake();
        Host.Step();
        return built;
    }

    public void Press(float x, float y, int finger = 0) => Host.Press(Pixel(x, y), finger);

    public void Move(float x, float y, int finger = 0) => Host.Move(Pixel(x, y), finger);

    public void Release(float x, float y, int finger = 0) => Host.Release(Pixel(x, y), finger);

    public void Tap(float x, float y) => Host.Tap(Pixel(x, y));

    public ByteColor ColorAt(float x, float y) => Host.Capture().GetPixel((int)Pixel(x, y).X, (int)Pixel(x, y).Y);

    public void Dispose() => Host.Dispose();
}

/// <summary>Notes what a subject notifies.</summary>
internal sealed class Heard : IObserver
{
    private readonly List<object?> _heard = [];

    public Heard(ISubject subject) => subject.RegisterObserver(this);

    public void OnNotify(ISubject subject, object? args) => _heard.Add(args);

    /// <summary>All since the last call, as "Down Up Fire".</summary>
    public string Take()
    {
        var text = string.Join(' ', _heard).Replace("Button", "", StringComparison.Ordinal);
        _heard.Clear();
        return text;
    }
}
