namespace Kelzo.Configurations;

/// <summary>Documents that an application may ship as an asset, to give them starting values of its own.</summary>
public static class BuiltInConfiguration
{
    /// <summary>The asset at that path, or else a new document, with its content loaded.</summary>
    public static T Load<T>(string resourcePath)
        where T : DynamicConfiguration, new()
    {
        var document = BuiltIn.Load<T>(resourcePath);
        if (document == null)
        {
            document = Asset.Create<T>();
            document.Name = typeof(T).Name;
        }
        document.Load();
        return document;
    }
}
