namespace Kelzo.Platforms;

/// <summary>Opens an address outside the application.</summary>
public interface IUriHandler
{
    void Open(string uri);
}
