using Engine.Ui;

namespace Kelzo.UI.Extensions;

public static class NavigationExtensions
{
    /// <summary>The same mode and neighbours, without wrapping around.</summary>
    public static NavigationLinks Clone(this NavigationLinks navigation) => navigation with { WrapsAround = false };
}
