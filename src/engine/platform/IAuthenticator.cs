namespace Engine.Platform;

/// <summary>Tells the maker's own test devices from everyone else's.</summary>
public interface IAuthenticator
{
    /// <summary>Reports on a later frame whether this is one of them.</summary>
    void Refresh(Action<bool> answered);
}
