namespace Quorrel.Data;

public interface IBuildSettings
{
    string BuildID { get; }

    int BuildNumber { get; }
}

public sealed class BuildSettingsAdapter : IBuildSettings
{
    public string BuildID => BuildSettings.Instance.BuildID;

    public int BuildNumber => BuildSettings.Instance.BuildNumber;
}
