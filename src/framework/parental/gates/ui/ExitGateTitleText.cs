using Kelzo.UI;

namespace Kelzo.AgeGates;

/// <summary>The exit gate's question, in four parts that may each have a look of their own.</summary>
public class ExitGateTitleText : Component
{
    private const string AppNameMark = "[APP_NAME]";

    internal KUIText? _firstPart;
    internal KUIText? _appName;
    internal KUIText? _middlePart;
    internal KUIText? _endPart;

    public void SetText(string firstPart, string appName, string middlePart, string endPart)
    {
        _firstPart?.Value = firstPart.Replace(AppNameMark, appName, StringComparison.Ordinal);
        _appName?.Value = appName;
        _middlePart?.Value = middlePart;
        _endPart?.Value = endPart;
    }
}
