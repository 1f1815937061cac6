using Engine.Platform;

namespace Kelzo.Platforms;

/// <summary>Opens addresses through the engine, which takes web and mail addresses only.</summary>
public class EngineUriHandler : IUriHandler
{
    public void Open(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        Opener.Open(uri);
    }
}
