namespace Kelzo.Projects;

/// <summary>Tells builds of one application apart, for the data server and in the names of default documents.</summary>
public class UniqueProjectIdentifier : Asset
{
    public const string ResourcePath = "ProjectNaming/UniqueProjectIdentifier";

    public static string GlobalIdentifier => BuiltIn.Load<UniqueProjectIdentifier>(ResourcePath)?.Identifier ?? "";

    /// <summary>Fixed when the asset is built: the running application cannot change it.</summary>
    public string Identifier { get; init; } = "";
}
