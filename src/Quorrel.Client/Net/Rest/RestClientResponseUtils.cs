namespace Korvane.SDK.RestApi.Client;

public static class RestClientResponseUtils
{
    /// <summary>A REST callback that completes the task with the answer read as a record, or fails it.</summary>
    /// <param name="evalException">Tells a failure in place of the standard parsing of errors.</param>
    public static OnRESTRequestCompleted AwaitableHashableResult<T>(
        FrameTaskSource<T> completionSource, Func<IRESTClientResponse, Exception?>? evalException = null) where T : Hashable => response =>
    {
        if ((evalException ?? RestClientErrorParser.ParseException)(response) is { } failure)
            completionSource.TrySetException(failure);
        else
            completionSource.TrySetResult(Hashable.CreateOrNull<T>(response.GetResultHash()));
    };
}
