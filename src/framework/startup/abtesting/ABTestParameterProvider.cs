using Kelzo.Configurations;

namespace Kelzo.ABTesting;

/// <summary>Puts the user's details into every query of the data server.</summary>
public class ABTestParameterProvider : IParameterProvider
{
    public string Key => "ab";
    public string Value => ABTest.ParameterUriContent();
}
