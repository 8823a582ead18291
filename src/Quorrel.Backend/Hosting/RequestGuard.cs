using System.Text.Json;
using Microsoft.AspNetCore.Authorization;
using Microsoft.Extensions.Logging;
using Quorrel.Backend.Account;
using Quorrel.Backend.Net;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// Stands before every route: checks the token, keeps the route's pace (<see cref="Pace"/>), and gives each refusal and failure the
/// error body that the client reads.
/// </summary>
[BackendService]
internal sealed class RequestGuard(Tokens tokens, Maintenance maintenance, Pace pace, ILogger<RequestGuard> log)
{
    private const string BearerPrefix = "Bearer ";

    public async Task Run(HttpContext context, RequestDelegate next)
    {
        try
        {
            Admit(context);
            await next(context);

            // The framework refuses a body that it cannot read with a bare status.
            if (context.Response is { HasStarted: false, StatusCode: 400 or 413 or 415 })
            {
                throw new BadHttpRequestException("Unreadable body.", context.Response.StatusCode);
            }
        }
        catch (Exception exception) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var refusal = ToRefusal(exception, context.Request);
            context.Response.Clear();
            context.Response.StatusCode = refusal.Status;
            await context.Response.WriteAsJsonAsync(new ErrorBody(refusal.Code, refusal.Type, refusal.Message));
        }
    }

    private void Admit(HttpContext context)
    {
        // A request that matches no route, or a known path with the wrong method or content type (which matches a built-in endpoint
        // that is not a route), keeps the default pace, by the caller's account as well when his token is good.
        var caller = Identify(context.Request);
        context.Features.Set(caller);
        var route = context.GetEndpoint() as RouteEndpoint;
        pace.Pass(route?.Metadata.GetMetadata<PacePolicy>() ?? PacePolicy.Default, caller?.AccountId, Networks.Of(context));
        if (route is null)
        {
            log.LogWarning("Unknown route {Route}", Describe(context.Request));
            throw ApiException.NotFound("There is no such route.");
        }

        if (route.Metadata.GetMetadata<IAllowAnonymous>() is null)
        {
            _ = caller ?? throw ApiException.Unauthorized();
            maintenance.ThrowIfActive();
        }
    }

    private Caller? Identify(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.Ordinal)
            && tokens.FindOwner(TokenKind.Login, header[BearerPrefix.Length..]) is { } accountId
            ? new Caller(accountId)
            : null;
    }

    private ApiException ToRefusal(Exception exception, HttpRequest request)
    {
        switch (exception)
        {
            case ApiException refusal:
                return refusal;
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new ApiException(413, "TOO_LARGE", "The request is too large.", ApiException.InvalidArgumentsCode);
            case BadHttpRequestException or JsonException:
                return ApiException.BadRequest("The request is malformed.");
            default:
                log.LogError(exception, "{Route} failed", Describe(request));
                return ApiException.Internal();
        }
    }

    // Without the query, which may hold a token.
    private static string Describe(HttpRequest request) => $"{request.Method} {request.Path}";

    private sealed record ErrorBody(int ErrorCode, string ErrorType, string Message);
}
