using Kelzo.Patterns.Singleton;

namespace Kelzo.UserData;

/// <summary>A holder that loads a few user-data keys on first use, and tells those who wait when they are there.</summary>
public abstract class LoadUserData<T> : Singleton<T>
    where T : LoadUserData<T>, new()
{
    private Action? m_LoadComplete;
    private bool m_LoadStarted;
    private int m_LoadingCount;

    public bool UserDataLoaded { get; private set; }

    public bool IsLoadInProgress() => m_LoadingCount != 0;

    /// <summary>The handler runs once: when the load is done, or at once if it already is.</summary>
    public void LoadData(Action? loadComplete)
    {
        m_LoadComplete += loadComplete;
        if (!m_LoadStarted)
        {
            m_LoadStarted = true;
            LoadData();
        }
        OnLoadComplete();
    }

    protected override void Initialize() => LoadData(null);

    protected abstract void LoadData();

    protected void LoadString(string key, Action<string> loadComplete)
    {
        m_LoadingCount++;
        Log.Info("LoadUserData Incrementing loading counter for key: " + key);
        UserDataManager.LoadString(
            key,
            value =>
            {
                Log.Info("LoadUserData decrementing loading counter for key: " + key);
                m_LoadingCount--;
                loadComplete(value);
                OnLoadComplete();
            }
        );
    }

    protected void OnLoadComplete()
    {
        if (IsLoadInProgress())
            return;

        UserDataLoaded = true;
        if (m_LoadComplete is not { } waiting)
            return;

        Log.Info("LoadUserData OnLoadComplete");
        m_LoadComplete = null;
        waiting();
    }
}
