/*
 * Builds the HTTP calls to the account service and turns each answer into a call of one of two
 * callbacks. Validate and DoesIdExist carry their parameters in the query of a GET, while Read and
 * Update put a JSON body that holds the table as text. Both ways end in Send, which times the
 * call, logs telemetry and disposes the request. Nothing is kept here between calls, so several
 * requests may run at the same time.
 */
using System.Globalization;
using System.Text;
using Engine.Net;
using Kelzo.Analytics;

namespace Kelzo.Saving.Cloud;

/// <summary>The four requests of the account service. Exactly one of a request's two callbacks runs.</summary>
public static class CloudRequest
{
    private const string ReadOperation = "read";

    /// <summary>Answers with the device's public id; with the empty text when it has none and gets none.</summary>
    public static void Validate(
        string url,
        string userId,
        string privateId,
        string accountTableName,
        bool canAssignNewId,
        Action<string>? completed,
        Action<CloudRequestError>? error
    )
    {
        // Without an id, and without leave to assign one, there is nothing to ask. The callback
        // then runs before this method returns, so the caller must have its own state ready
        // beforehand.
        if (userId.Length == 0 && !canAssignNewId)
        {
            completed?.Invoke("");
            return;
        }

        var parameters =
            $"&privateId={Escape(privateId)}&accountTable={Escape(accountTableName)}&canAssignNewId={canAssignNewId}";
        GetWebRequest(url, userId, parameters, "validate", completed, error);
    }

    public static void DoesIdExist(
        string url,
        string userId,
        string tableName,
        Action<bool>? completed,
        Action<CloudRequestError>? error,
        bool consistentRead = false
    )
    {
        const string Performing = "when performing the CloudRequest.DoesIdExist operation.";
        // The argument checks come before any request, so a refused call reaches the error
        // callback before this method returns.
        if (userId.Length == 0)
            Refuse($"Invalid userId used {Performing}", HttpResult.ConnectionError);
        else if (completed == null)
            Refuse(
                $"Invalid completed callback used {Performing} You must listen for a response from the server.",
                HttpResult.ConnectionError
            );
        else
            GetWebRequest(
                url,
                userId,
                $"&accountTable={Escape(tableName)}&consistentRead={consistentRead}",
                "doesidexist",
                OnAnswer,
                error
            );

        void OnAnswer(string answer)
        {
            // TryParse ignores case and surrounding white space, so "true" and "True" both count.
            // An answer such as "1" goes to the error callback although the HTTP request itself
            // succeeded.
            if (bool.TryParse(answer, out var exists))
                completed(exists);
            else
                Refuse(
                    $"The server is not returning a valid response {Performing} Server sent back: {answer}",
                    HttpResult.DataProcessingError
                );
        }

        void Refuse(string message, HttpResult result)
        {
            Log.Error(message);
            error?.Invoke(new(message, result));
        }
    }

    public static void Read(
        string url,
        string userId,
        TableKey tableKey,
        Action<TableKey>? completed,
        Action<CloudRequestError>? error
    ) => PutWebRequest(url, userId, "", "", ReadOperation, tableKey, completed, error);

    public static void Update(
        string url,
        string userId,
        string privateId,
        string accountTableName,
        TableKey tableKey,
        Action<TableKey>? completed,
        Action<CloudRequestError>? error
    ) => PutWebRequest(url, userId, privateId, accountTableName, "update", tableKey, completed, error);

    /// <summary>
    /// Throws on text that is not Base64, which is why CloudTableJson.TryDecode checks the text
    /// first.
    /// </summary>
    public static string DeserializeByteString(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    private static string Escape(string value) => Uri.EscapeDataString(value);

    /// <summary>
    /// The custom parameters are appended as they are, so they must begin with '&amp;' and have
    /// their values escaped by the caller.
    /// </summary>
    private static void GetWebRequest(
        string url,
        string userId,
        string customParameters,
        string operation,
        Action<string>? completed,
        Action<CloudRequestError>? error
    ) =>
        Send(
            HttpRequest.Get($"{url}?userId={Escape(userId)}&operation={operation}{customParameters}"),
            operation,
            null,
            completed,
            error
        );

    private static void PutWebRequest(
        string url,
        string userId,
        string privateId,
        string accountTable,
        string operation,
        TableKey tableKey,
        Action<TableKey>? completed,
        Action<CloudRequestError>? error
    )
    {
        // The values are about to take their wire form, so this works on a copy. The caller's
        // table goes to Send untouched, because UpdateError compares its plain values with the
        // configured ones.
        var table = tableKey.Copy();
        table.SaveKeys.RemoveAll(entry => entry.IsWildcard);
        // A text becomes its UTF-8 bytes, which the serializer writes as Base64: "abc" is sent as
        // "YWJj". Numbers keep their value.
        foreach (var entry in table.SaveKeys)
            entry.Value = operation == ReadOperation ? CloudTableJson.Blank(entry) : CloudTableJson.Encode(entry);

        var body = new CloudRequestBody(
            operation,
            userId,
            privateId,
            accountTable,
            table.TableName,
            CloudTableJson.Write(table)
        );
        Send(
            HttpRequest.Put(url, CloudTableJson.Write(body), "application/json"),
            operation,
            tableKey,
            OnAnswer,
            error
        );

        void OnAnswer(string answer)
        {
            if (CloudTableJson.Read(answer, operation) is { } received)
            {
                completed?.Invoke(received);
                return;
            }

            const string Message = "Server received table key data is unable to be deserialized.";
            Log.Error($"{Message} Raw data is: {answer}");
            // The status is 0, which is below 500, so IsWorthRetrying holds for an unreadable
            // answer, unlike for a 503.
            error?.Invoke(new(Message, HttpResult.DataProcessingError, 0, tableKey));
        }
    }

    private static void Send(
        HttpRequest request,
        string operation,
        TableKey? table,
        Action<string>? completed,
        Action<CloudRequestError>? error
    )
    {
        var sentAt = Clock.RealTime;
        // The callbacks receive the answer's text or an error record rather than the request,
        // because the request is disposed as soon as they return.
        request.Send().Completed += _ =>
        {
            using (request)
            {
                var success = request.Result == HttpResult.Success;
                // Logged before the callback and judged by the HTTP result alone, so an answer
                // that later fails to parse still counts as a success here.
                SendOperationTelemetry((float)(Clock.RealTime - sentAt), operation, success);
                if (success)
                    completed?.Invoke(request.Text);
                else
                    error?.Invoke(new(request, table));
            }
        };
    }

    /// <summary>
    /// The invariant culture keeps a quarter of a second as "0.25" on a device whose language
    /// writes a decimal comma.
    /// </summary>
    private static void SendOperationTelemetry(float duration, string operation, bool success) =>
        KelzoTelemetry.LogEvent(
            "CloudSavingOperation",
            new()
            {
                ["duration"] = duration.ToString(CultureInfo.InvariantCulture),
                ["operation"] = operation,
                ["success"] = success.ToString(),
            }
        );
}
