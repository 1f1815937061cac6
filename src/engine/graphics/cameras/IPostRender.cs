namespace Engine;

/// <summary>For an enabled component on a camera's object: sees what the camera drew, and may replace it.</summary>
public interface IPostRender
{
    /// <param name="picture">The camera's viewport as it stands. It lasts for this call only.</param>
    /// <returns>What to show instead, or none to leave it.</returns>
    Texture? AfterRender(Texture picture);
}
