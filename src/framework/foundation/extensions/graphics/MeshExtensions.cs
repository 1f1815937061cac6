/*
 * Replaces the mesh's colours with an array that holds the given colour once for each vertex.
 */
namespace Kelzo.Extensions;

/// <summary>Colours a whole mesh.</summary>
public static class MeshExtensions
{
    public static void SetVertexColors(this Mesh self, Color value)
    {
        ArgumentNullException.ThrowIfNull(self);
        self.Colors = Array.ConvertAll(self.Vertices, _ => value);
    }
}
