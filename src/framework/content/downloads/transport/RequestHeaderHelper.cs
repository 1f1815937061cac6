namespace Kelzo.Downloads;

public static class RequestHeaderHelper
{
    // Each constant of Keys names the header of the enumeration value that has its name, whatever the case.
    private static readonly IReadOnlyDictionary<RequestHeader, string> s_map = typeof(Keys)
        .GetFields()
        .ToDictionary(
            key => Enum.Parse<RequestHeader>(key.Name, ignoreCase: true),
            key => (string)key.GetRawConstantValue()!
        )
        .AsReadOnly();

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
