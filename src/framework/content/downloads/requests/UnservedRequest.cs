using System.Collections;

namespace Kelzo.Downloads.Requests;

/// <summary>
/// Takes the place of a path that no request type serves: it fails at once, as a bad request, so that a list with
/// such a path in it fetches all the others and reports this one among its failures.
/// </summary>
public sealed class UnservedRequest(string relativePath) : AssetDownloadRequest(relativePath)
{
    public override AssetDownloadRequest Clone(string relativePath) => new UnservedRequest(relativePath);

    protected override IEnumerator Send()
    {
        ResetState();
        HasStarted = true;
        Log.Warning($"No kind of request serves {RelativePath}, so it is not fetched");
        OnFail(FailReason.InvalidRequest);
        OnComplete();
        yield break;
    }
}
