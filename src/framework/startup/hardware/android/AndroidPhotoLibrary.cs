using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>Lets the user pick a photo, on a host that has a picker.</summary>
public class AndroidPhotoLibrary : IPhotoLibrary
{
    private readonly SelectedPhoto _selection = new();
    private PhotoGalleryImageQuality _quality;

    public event Action<Texture>? OnImageSelected
    {
        add => _selection.Selected += value;
        remove => _selection.Selected -= value;
    }

    public void OpenDeviceLibrary() => Plugins.PhotoPicker?.Open(_quality.ToString(), OnPhotoSelected);

    public void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality) => _quality = quality;

    public Texture? GetLastSelectedPhotoFromLibrary() => _selection.Image;

    /// <summary>Takes the picture in Base64, on any thread.</summary>
    public void OnPhotoSelected(string? data) => MainThread.Post(() => _selection.Take(data));
}
