namespace Kelzo.UI;

public interface IUIElement
{
    string ID { get; }
}

public interface IShowable
{
    event Action<IShowable>? Shown;

    void Show();
}

public interface IHideable
{
    event Action<IHideable>? Hidden;

    void Hide();
}

/// <summary>A part of the screen that others should keep clear of.</summary>
public interface IScreenSpaceReservation
{
    Rect Area { get; }
    string ID { get; }
}
