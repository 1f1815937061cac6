using System.Collections;
using Kelzo.Core;

namespace Kelzo.AssetDelivery;

public class PreloadSettings : Asset
{
    public const string ResourcePath = "Initialization/PreloadSettings";
    public const string DefaultScene = "Initialization";

    public string InitialScene { get; set; } = DefaultScene;
}

/// <summary>The component of the first scene: it waits for the required packs, then loads the scene that starts the rest.</summary>
public class PreloadView : Component
{
    internal AssetDeliveryService _service = null!;

    protected override void WhenStarted() => StartRoutine(Preload());

    private IEnumerator Preload()
    {
        _service.SceneObject.KeepAcrossScenes();
        CoreServices.Set<IAssetDeliveryService>(_service);
        yield return StartRoutine(_service.DownloadAssetPacks());

        var scene = BuiltIn.Load<PreloadSettings>(PreloadSettings.ResourcePath)?.InitialScene;
        Stage.Load(string.IsNullOrEmpty(scene) ? PreloadSettings.DefaultScene : scene);
    }
}
