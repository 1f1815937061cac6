namespace Kelzo.UI;

/// <summary>A screen's register of elements that can be shown and hidden, and of the space that they take.</summary>
public interface IUIService
{
    void Add(IUIElement element);
    void Add(IScreenSpaceReservation reservation);
    IUIElement? Get(string id);
    List<IUIElement> GetAllRegisteredElements();
    IEnumerable<IScreenSpaceReservation> GetScreenSpaceReservations();
    void Hide(IUIElement element);
    void Hide(IEnumerable<IUIElement> elements);
    void HideAll();
    void HideAllExcept(IEnumerable<IUIElement> exceptions);
    void Remove(IUIElement element);
    void Remove(IScreenSpaceReservation reservation);
    void Show(IUIElement element);
    void Show(IEnumerable<IUIElement> elements);
    void ShowAll();
}
