namespace Engine.Net;

/// <summary>Counts every use of the network, so that "nothing leaves the machine" can be checked.</summary>
public static class Traffic
{
    /// <summary>HTTP requests, name look-ups and UDP channels started since launch.</summary>
    public static int Started { get; internal set; }
}
