/*
 * Splits picking a photo into a request and a later answer: OpenDeviceLibrary returns nothing, and
 * OnImageSelected delivers the picture.
 */
namespace Kelzo.Hardware.Devices;

public enum PhotoGalleryImageQuality
{
    OneK,
    TwoK,
    ThreeK,
    FourK,
}

/// <summary>The user's photos.</summary>
public interface IPhotoLibrary : IHardwareDevice
{
    event Action<Texture>? OnImageSelected;

    void OpenDeviceLibrary();

    void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality);

    Texture? GetLastSelectedPhotoFromLibrary();
}
