namespace Quorrel.Data;

public static class Refresher
{
    /// <summary>The record refreshed with the data, or a new one over it.</summary>
    public static T RefreshContainer<T>(T? container, object? data) where T : SFSObjectWrapper<T> =>
        SFSObjectWrapperFactory<T>.CreateOrEmpty(data, container);
}
