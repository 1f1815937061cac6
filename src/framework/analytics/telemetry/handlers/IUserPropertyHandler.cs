namespace Kelzo.Analytics;

/// <summary>Hears user properties change, under the key as the caller wrote it.</summary>
public interface IUserPropertyHandler
{
    void OnUserPropertyUpdated(string name, string? value);

    void OnUserPropertyUpdated(string name, Dictionary<string, string>? parameters);
}
