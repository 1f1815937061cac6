namespace Kelzo.Downloads;

public static class RequestHeaderHelper
{
    private static readonly Dictionary<RequestHeader, string> s_map = new()
    {
        [RequestHeader.AcceptRanges] = Keys.AcceptRanges,
        [RequestHeader.CacheControl] = Keys.CacheControl,
        [RequestHeader.Connection] = Keys.Connection,
        [RequestHeader.ContentLength] = Keys.ContentLength,
        [RequestHeader.ContentType] = Keys.ContentType,
        [RequestHeader.Date] = Keys.Date,
        [RequestHeader.ETag] = Keys.Etag,
        [RequestHeader.LastModified] = Keys.LastModified,
        [RequestHeader.Server] = Keys.Server,
        [RequestHeader.Via] = Keys.Via,
        [RequestHeader.XAmzCfId] = Keys.XAmzCfID,
        [RequestHeader.XCache] = Keys.Xcache,
    };

    /// <summary>Empty for a value that names no header.</summary>
    public static string EnumToString(RequestHeader header) => s_map.GetValueOrDefault(header, "");

    public static class Keys
    {
        public const string AcceptRanges = "Accept-Ranges";
        public const string CacheControl = "Cache-Control";
        public const string Connection = "Connection";
        public const string ContentLength = "Content-Length";
        public const string ContentType = "Content-Type";
        public const string Date = "Date";
        public const string Etag = "ETag";
        public const string LastModified = "Last-Modified";
        public const string Server = "Server";
        public const string Via = "Via";
        public const string XAmzCfID = "X-Amz-Cf-Id";
        public const string Xcache = "X-Cache";
    }
}
