namespace Engine.Ui;

/// <summary>What something asks for along one axis: its least and its preferred length, and its share of spare room.</summary>
public readonly record struct Extent(float Min, float Preferred, float Flexible = 0);

/// <summary>A component that has a say in how large its rectangle should be.</summary>
public interface IMeasured
{
    /// <summary>Heights are asked for once the widths are settled.</summary>
    Extent Measure(Axis axis);
}

/// <summary>A component that sizes its own rectangle.</summary>
public interface IFitter
{
    void Fit(Axis axis);
}
