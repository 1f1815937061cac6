using Kelzo.Debugging;

namespace Kelzo.Saving.Cloud;

/// <summary>The detailed log, which the configuration switches on.</summary>
public class CloudSavingLogger(string tag = CloudSaving.DekelzoTag)
{
    public bool DisplayLogs { get; set; }

    public void Log(string message)
    {
        if (DisplayLogs)
            Dekelzo.Log(tag, message);
    }
}
