/*
 * Keeps a list of elements and a table of screen space reservations, and shows or hides elements
 * singly or in groups. The group methods all end in the single Show or Hide, which skips an
 * element that lacks the matching interface. Elements stay in the order of adding and may occur
 * twice, while reservations are unique by id, regardless of case.
 */
using System.Runtime.CompilerServices;

namespace Kelzo.UI;

/// <inheritdoc cref="IUIService"/>
public class UIService : IUIService, IDisposable
{
    private readonly List<IUIElement> _elements = [];
    private readonly Dictionary<string, IScreenSpaceReservation> _screenSpaceReservations = new(
        StringComparer.OrdinalIgnoreCase
    );

    public virtual void Dispose()
    {
        _elements.Clear();
        _screenSpaceReservations.Clear();
    }

    public virtual void Add(IUIElement element) => _elements.Add(Given(element));

    /// <summary>
    /// Throws when the id is already taken, even in another case; RefreshOccupiedSpace is the way
    /// to replace an entry.
    /// </summary>
    public virtual void Add(IScreenSpaceReservation reservation) =>
        _screenSpaceReservations.Add(Given(reservation).ID, reservation);

    /// <summary>Replaces the reservation of the same id. False when there is none.</summary>
    public bool RefreshOccupiedSpace(IScreenSpaceReservation reservation)
    {
        if (!_screenSpaceReservations.ContainsKey(Given(reservation).ID))
            return false;
        _screenSpaceReservations[reservation.ID] = reservation;
        return true;
    }

    /// <summary>
    /// Ignores case and returns the first match in order of adding, or null.
    /// </summary>
    public virtual IUIElement? Get(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return _elements.Find(element => id.Equals(element.ID, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// A copy, so the caller may change it without touching the register.
    /// </summary>
    public virtual List<IUIElement> GetAllRegisteredElements() => [.. _elements];

    /// <summary>
    /// A live view and not a copy: later changes show through it, and adding a reservation while it
    /// is being enumerated makes the enumeration throw.
    /// </summary>
    public virtual IEnumerable<IScreenSpaceReservation> GetScreenSpaceReservations() => _screenSpaceReservations.Values;

    public virtual void Hide(IUIElement element) => (Given(element) as IHideable)?.Hide();

    /// <summary>
    /// ToList takes a snapshot first, because hiding an element may run code that adds or removes
    /// elements, and HideAll passes a query that reads _elements itself.
    /// </summary>
    public virtual void Hide(IEnumerable<IUIElement> elements) => Given(elements).ToList().ForEach(Hide);

    public virtual void HideAll() => Hide(_elements.Where(element => element.IsAlive()));

    public virtual void HideAllExcept(IEnumerable<IUIElement> exceptions) => Hide(_elements.Except(Given(exceptions)));

    public virtual void Remove(IUIElement element) => _elements.Remove(Given(element));

    /// <summary>
    /// Goes by id alone, so another object with the same id removes the entry as well.
    /// </summary>
    public virtual void Remove(IScreenSpaceReservation reservation) =>
        _screenSpaceReservations.Remove(Given(reservation).ID);

    public virtual void Show(IUIElement element) => (Given(element) as IShowable)?.Show();

    public virtual void Show(IEnumerable<IUIElement> elements) => Given(elements).ToList().ForEach(Show);

    public virtual void ShowAll() => Show(_elements);

    /// <summary>
    /// Returns the argument so that the check fits inside an expression. The compiler fills in the
    /// name from the caller's text, so Given(reservation) reports "reservation".
    /// </summary>
    private static T Given<T>(T argument, [CallerArgumentExpression(nameof(argument))] string? name = null) =>
        argument ?? throw new ArgumentNullException(name);
}
