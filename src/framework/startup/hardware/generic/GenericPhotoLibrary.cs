namespace Kelzo.Hardware.Devices;

/// <summary>The library of a device that has none: nothing opens, and the last photo is a blank pixel.</summary>
public class GenericPhotoLibrary : IPhotoLibrary
{
    public virtual event Action<Texture>? OnImageSelected
    {
        add { }
        remove { }
    }

    public void OpenDeviceLibrary() { }

    public void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality) { }

    public virtual Texture? GetLastSelectedPhotoFromLibrary() => new(1, 1);
}
