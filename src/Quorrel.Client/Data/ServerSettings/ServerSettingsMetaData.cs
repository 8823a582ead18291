/*
 * Remembers the checksum and format version of the held global properties, which StartSync
 * compares and sends.
 */
namespace Quorrel.Data;

public sealed class ServerSettingsMetaData : MetaData<ServerSettingsMetaData>
{
    public const int CurrentVersion = 1;

    [HashableField("checksum", "")] private string checksum = "";
    [HashableField("version", -1)] private int version;

    /// <summary>Of the global properties that were last applied.</summary>
    public string Checksum { get => checksum; set => SetProperty(ref checksum, value); }

    public int Version { get => version; set => SetProperty(ref version, value); }

    /// <summary>
    /// Checksums have no order, so any difference counts as older, including a missing other
    /// record.
    /// </summary>
    public override bool IsOlderThen(ServerSettingsMetaData? other) => Checksum != other?.Checksum;

    public override void CopyFrom(ServerSettingsMetaData other) => Checksum = other.Checksum;
}
