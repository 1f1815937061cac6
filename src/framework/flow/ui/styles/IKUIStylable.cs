namespace Kelzo.UI.Interfaces;

public interface IKUIStylable;

/// <summary>A component to which a view hands its style.</summary>
public interface IKUIStylable<in T> : IKUIStylable
    where T : class
{
    T? Style { set; }
}
