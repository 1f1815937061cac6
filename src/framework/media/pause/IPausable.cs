namespace Kelzo.Pausing;

/// <summary>Something that holds still while the game is paused. It listens through a <see cref="PausableComponent"/>.</summary>
public interface IPausable
{
    void OnPause();
    void OnResume();
}
