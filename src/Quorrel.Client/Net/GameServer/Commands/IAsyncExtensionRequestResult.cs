namespace Korvane.SDK.Services.SmartFox;

public interface IAsyncExtensionRequestResult
{
    /// <summary>The response; null when the request timed out or was refused as a repeat.</summary>
    IServerCommand? Result { get; }
}
