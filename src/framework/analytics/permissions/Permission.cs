namespace Kelzo.Permissions;

/// <summary>A permission of the permissions service, named by its id.</summary>
public class Permission(string id)
{
    public string Id { get; } = id ?? throw new ArgumentNullException(nameof(id));
}
