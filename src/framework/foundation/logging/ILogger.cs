namespace Kelzo.Debugging;

/// <summary>A log of the operating system.</summary>
public interface ILogger
{
    void Log(string tag, string message);
}
