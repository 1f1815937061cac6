namespace Engine.Net;

/// <summary>Counts every use of the network, so that "nothing leaves the machine" can be checked.</summary>
public static class Traffic
{
    /// <summary>What a launch has sent.</summary>
    internal sealed class State
    {
        public int Started;
    }

    private static State Own => Launch.Current.Traffic;

    /// <summary>HTTP requests, name look-ups and UDP channels started since launch.</summary>
    public static int Started
    {
        get => Own.Started;
        internal set => Own.Started = value;
    }
}
