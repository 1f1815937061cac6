namespace Kelzo.Hardware.Devices;

/// <summary>The last picture that came from a photo library. A new one destroys it.</summary>
internal sealed class SelectedPhoto
{
    public event Action<Texture>? Selected;

    public Texture? Image { get; private set; }

    public void Take(string? base64)
    {
        if (!string.IsNullOrEmpty(base64))
        {
            var bytes = Convert.FromBase64String(base64);
            if (Image is not null)
                World.Destroy(Image);
            Image = Texture.Decode(bytes);
        }

        if (Image is not null)
            Selected?.Invoke(Image);
    }
}
