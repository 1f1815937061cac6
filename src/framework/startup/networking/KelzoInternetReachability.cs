using Engine.Platform;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Networking;

/// <summary>Whether the internet can be reached. Two preferences let a tester simulate a bad connection.</summary>
public class KelzoInternetReachability : SingletonComponent<KelzoInternetReachability>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool IsReachable = true;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string FailRateKey = "KelzoInternetReachability:FailRate";
    private const string NetworkStatusKey = "KelzoInternetReachability:NetworkStatus";
    private const string Reachable = "true";
    private const string Unreachable = "false";

    public event Action<bool>? ReachabilityChanged;

    public bool IsInternetReachable => !FailsByChance && (Own.IsReachable || IsConnected(NetworkReachability));

    /// <summary>The share of queries that answer false whatever the network.</summary>
    public float FailRate
    {
        get => Preferences.GetFloat(FailRateKey);
        set => Preferences.Set(FailRateKey, value);
    }

    public NetworkKind NetworkReachability
    {
        get => (NetworkKind)Preferences.GetInt(NetworkStatusKey, (int)Plugins.Reachability.Network);
        set
        {
            Preferences.Set(NetworkStatusKey, (int)value);
            Report(IsConnected(value));
        }
    }

    // No draw at a rate of 0: it could fail, and it would move the dice of the game.
    private bool FailsByChance => FailRate > 0 && FailRate >= Dice.Fraction();

    public void InternetIsReachableCallback(string? isReachable)
    {
        var verdict = isReachable == Reachable;
        if (verdict == Own.IsReachable)
            return;

        Own.IsReachable = verdict;
        ReachabilityChanged?.Invoke(verdict);
    }

    protected override void Clear()
    {
        StopRoutines();
        ReachabilityChanged = null;
        base.Clear();
    }

    protected override void Initialize()
    {
        base.Initialize();

        // Its listeners subscribe once, at start-up, and outlive the scene that it is placed in.
        SceneObject.KeepAcrossScenes();
        Own.IsReachable = false;
        Plugins.Reachability.Watch(isReachable => this.IfAlive()?.Report(isReachable));
    }

    private static bool IsConnected(NetworkKind network) => network is NetworkKind.Carrier or NetworkKind.LocalNetwork;

    private void Report(bool isReachable) => InternetIsReachableCallback(isReachable ? Reachable : Unreachable);
}
