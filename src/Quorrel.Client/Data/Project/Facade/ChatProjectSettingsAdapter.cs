namespace Quorrel.Data;

public interface IChatProjectSettings
{
    string[] DefaultSettings { get; }
}

public sealed class ChatProjectSettingsAdapter : IChatProjectSettings
{
    public string[] DefaultSettings => BaseGameSettings.Instance.DefaultSettings;
}
