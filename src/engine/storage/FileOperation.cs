namespace Engine;

/// <summary>The steps of <see cref="Files"/> that can fail on their own.</summary>
public enum FileOperation
{
    Read,
    Write,
    Flush,
    Append,
    Move,
    Delete,
    CreateFolder,
}
