namespace Quorrel.Net;

public enum HTTPMethod
{
    GET,
    POST,
    PUT,
    DELETE,
    FORM,
    HEAD,
    DOWNLOAD,
}
