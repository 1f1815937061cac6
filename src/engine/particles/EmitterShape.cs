namespace Engine;

/// <summary>Where around an emitter its particles are born.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere within the radius; at the emitter itself when that is 0.</summary>
    Disc,

    /// <summary>At the radius.</summary>
    Ring,
    Box,
}
