namespace Kelzo.Configurations.Analytics;

/// <summary>Takes the user properties that documents report, without their knowing of analytics.</summary>
public interface IUserProperties
{
    string this[string key] { set; }
}
