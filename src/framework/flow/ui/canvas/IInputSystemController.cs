namespace Kelzo.UI.Interfaces;

/// <summary>Switches one of the input systems of which <see cref="InputSystemHandler"/> keeps one enabled.</summary>
public interface IInputSystemController
{
    string Id { get; }

    void DisableInputSystem();

    void EnableInputSystem();
}
