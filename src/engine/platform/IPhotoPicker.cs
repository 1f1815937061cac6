namespace Engine.Platform;

public interface IPhotoPicker
{
    /// <summary>Lets the user pick a photo, which comes back in Base64, on any thread.</summary>
    void Open(string maxQuality, Action<string> picked);
}
