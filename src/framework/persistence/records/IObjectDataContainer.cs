namespace Kelzo.Saving;

/// <summary>Something that keeps records of its own.</summary>
public interface IObjectDataContainer
{
    void Save();

    void Load();
}
