namespace Kelzo.Platforms;

/// <summary>A key of the device. While disabled it raises nothing.</summary>
public interface IButton
{
    event Action? Pressed;
    event Action? Released;

    bool IsEnabled { get; set; }

    void Press();

    void Release();
}
