using System.Text.Json.Serialization;

namespace Kelzo.Saving.Cloud;

/// <summary>What an update or a read puts to the service, around the table that it carries as text.</summary>
internal sealed record CloudRequestBody(
    [property: JsonPropertyName("operation")] string Operation,
    [property: JsonPropertyName("userId")] string UserId,
    [property: JsonPropertyName("privateId")] string PrivateId,
    [property: JsonPropertyName("accountTable")] string AccountTable,
    [property: JsonPropertyName("tableName")] string TableName,
    [property: JsonPropertyName("content")] string Content
);
