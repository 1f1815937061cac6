namespace Kelzo.TouchInput;

/// <summary>The owner of a button component.</summary>
public interface IButton
{
    /// <summary>At the press, and at every move on the button.</summary>
    /// <returns>True to claim the finger.</returns>
    bool OnButtonDown();

    /// <summary>At every move off the button.</summary>
    void OnButtonUp();

    void OnButtonFire();

    void OnButtonCancel();
}
