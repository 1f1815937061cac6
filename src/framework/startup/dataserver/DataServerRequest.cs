using Kelzo.Json;

namespace Kelzo.Configurations;

/// <summary>The question for one document and, once it completes, the answer.</summary>
public class DataServerRequest
{
    public delegate void DataServerRequestCallback(DataServerRequest request);

    public string Key { get; set; } = "";

    /// <summary>The hash of the verified copy already held, if there is one.</summary>
    public string Hash { get; set; } = "";

    /// <summary>The signed entry: the document's text, a NUL and the signature. Offline, the default's text alone.</summary>
    public string Data { get; set; } = "";

    public string Name { get; set; } = "";
    public bool IsSent { get; set; }
    public bool IsCanceled { get; private set; }
    public bool IsGdprComplianceRequired { get; set; } = true;
    public bool WriteToDisk { get; set; }
    public DataServerRequestCallback? RequestCallback { get; set; }
    public JsonFile ProcessedJsonFile { get; } = Asset.Create<JsonFile>();

    public DataServerRequestError Error { get; private set; }
    public string ErrorMessage { get; private set; } = "";
    public bool DidError => Error != DataServerRequestError.Ok;

    public void Send() => DataServerClient.Instance.Request(this);

    public void Cancel() => IsCanceled = true;

    public void SetError(DataServerRequestError code, string message) => (Error, ErrorMessage) = (code, message);

    public void Reset()
    {
        IsSent = false;
        IsCanceled = false;
        SetError(DataServerRequestError.Ok, "");
    }

    public void RequestComplete()
    {
        if (!DidError)
            ProcessedJsonFile.ParseFromString(Data);

        if (RequestCallback is null)
            Cancel();
        else
            RequestCallback(this);
    }

    internal void SetAnswer(string data)
    {
        Data = data;
        SetError(DataServerRequestError.Ok, "");
    }
}
