namespace Kelzo.Hardware.Devices;

/// <summary>Always at full volume, on no known route.</summary>
public class iOSSpeaker : ISpeaker
{
    public float Volume => 1;
    public float VolumeRatio => 1;
    public string AudioSource => "";
}

/// <summary>Of no known size.</summary>
public class iOSStorage : IStorage
{
    public long AvailableFreeSpace => 0;
    public long TotalSize => 0;
}

/// <summary>Opens nothing, and shares one selection among all its instances.</summary>
public class iOSPhotoLibrary : GenericPhotoLibrary
{
    private static readonly PerLaunch<SelectedPhoto> s_selection = new(() => new());

    public override event Action<Texture>? OnImageSelected
    {
        add => s_selection.Own.Selected += value;
        remove => s_selection.Own.Selected -= value;
    }

    public static void OnPhotoSelected(string? data) => s_selection.Own.Take(data);

    public override Texture? GetLastSelectedPhotoFromLibrary() => s_selection.Own.Image;
}
