namespace Engine.Platform;

/// <summary>The system around the application, which only a host can reach.</summary>
public interface IShell
{
    /// <summary>The user's language, as "en-US"; empty when unknown.</summary>
    string LocaleTag { get; }

    /// <summary>Hands an address to the program that handles it. Call <see cref="Opener.Open"/>, which vets it first.</summary>
    bool Launch(string address);

    /// <summary>What leaving the application means here: a phone sends it to the back, a desktop closes it.</summary>
    void Leave();

    /// <summary>Holds off the screen saver, or leaves it to the system again.</summary>
    void KeepScreenAwake(bool awake);
}
