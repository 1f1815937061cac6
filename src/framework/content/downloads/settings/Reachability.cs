using Kelzo.Networking;

namespace Kelzo.Downloads.Utilities;

public static class Reachability
{
    public static bool IsInternetReachable => GetIsInternetReachable();

    public static bool GetIsInternetReachable() => KelzoInternetReachability.Instance.IsInternetReachable;
}
