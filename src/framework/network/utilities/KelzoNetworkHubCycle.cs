using Kelzo.Debugging;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>How the position in a list of promoted apps is kept from one showing to the next.</summary>
public static class KelzoNetworkHubCycle
{
    public enum eType
    {
        NoCycle,
        SessionCycle,
        ResumeCycle,
    }

    /// <summary>Reads a name in any case, or a number. Anything else is logged as an error and does not cycle.</summary>
    public static eType CycleType(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return eType.NoCycle;
        if (Enum.TryParse(text, ignoreCase: true, out eType type))
            return type;

        Dekelzo.LogError("KNW", $"\"{text}\" is no cycle type.");
        return eType.NoCycle;
    }
}
