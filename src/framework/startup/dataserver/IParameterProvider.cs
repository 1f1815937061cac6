namespace Kelzo.Configurations;

/// <summary>Adds one parameter to every query of the data server.</summary>
public interface IParameterProvider
{
    string? Key { get; }

    /// <summary>Read for each query and written as it is, so it must be ready for an address.</summary>
    string? Value { get; }
}
