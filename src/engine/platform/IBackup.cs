namespace Engine.Platform;

/// <summary>The system's backup agent, and the store of texts that it restores on a new device.</summary>
public interface IBackup
{
    /// <summary>Tells the agent that there is something new to back up.</summary>
    void DataChanged();

    /// <summary>Empty for an unknown key.</summary>
    string Load(string key);

    void Save(string key, string value);

    void Remove(string key);
}
