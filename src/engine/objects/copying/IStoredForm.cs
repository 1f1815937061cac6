namespace Engine;

/// <summary>A plain object that keeps a stored form beside its live one. A copy is made from the stored form.</summary>
public interface IStoredForm
{
    /// <summary>On the original, before its fields are read.</summary>
    void BeforeSave();

    /// <summary>On the copy, once its fields are in place.</summary>
    void AfterLoad();
}
