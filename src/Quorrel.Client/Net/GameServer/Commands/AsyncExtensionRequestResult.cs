/*
 * Carries a request's outcome to its callback: a response makes a success, an error text a failure
 * without a result.
 */
namespace KorvaneLib.Services.SmartFoxService;

public readonly record struct AsyncExtensionRequestResult(bool Success, string Error, IServerCommand? Result) : IAsyncExtensionRequestResult
{
    public AsyncExtensionRequestResult(IServerCommand response) : this(true, "", response)
    {
    }

    public AsyncExtensionRequestResult(string error) : this(false, error, null)
    {
    }
}
