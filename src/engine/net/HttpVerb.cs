/*
 * Lists the HTTP methods a request can name; Get is the default value.
 */
namespace Engine.Net;

public enum HttpVerb
{
    Get,
    Head,
    Put,
    Post,
}
