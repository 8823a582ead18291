namespace Quorrel.Platform.Cloud;

/// <summary>A failure that a cloud service reports, with its own error code.</summary>
public sealed class CloudServiceException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode => errorCode;
}
