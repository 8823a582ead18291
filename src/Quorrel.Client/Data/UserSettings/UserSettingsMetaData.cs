namespace Quorrel.Data;

[Setting(isRemote: true)]
public sealed class UserSettingsMetaData : MetaData<UserSettingsMetaData>
{
    [HashableField("nounce", 0)] private int nounce;

    /// <summary>How often the bucket has been saved. The side with the higher count wins a sync.</summary>
    public int Nounce { get => nounce; set => SetProperty(ref nounce, value); }

    public override void NotifySettingsSaved() => Nounce++;

    public override bool IsOlderThen(UserSettingsMetaData? other) => other?.Nounce >= Nounce;

    public override void CopyFrom(UserSettingsMetaData other) => Nounce = other.Nounce;
}
