/*
 * UpdateObject takes the nested counts object from the wrapped server answer and copies one number
 * per mode into the properties.
 */
namespace Quorrel.Lobby;

/// <summary>How many people are playing each mode; null for a mode that the server says nothing about.</summary>
public sealed class PlayerCountByGameModeModel(object? source = null) : SFSObjectWrapper<PlayerCountByGameModeModel>(source)
{
    public long? OneVsOne { get; private set; }

    public long? SpecialEvent { get; private set; }

    public long? FourPlayers { get; private set; }

    public long? TwoVsTwo { get; private set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // Without a counts object the properties keep the values they had.
        if (GetObject(Commands.Room.PlayerCountByGameModeAnswerKeys.Counts) is not WireObject counts)
        {
            return;
        }

        // A reported 0 stays 0 while a missing key gives null, so an empty mode can be told from
        // an unreported one.
        long? Read(string mode) => counts.ContainsKey(mode) ? counts.GetLong(mode, 0) : null;

        OneVsOne = Read(Commands.Room.PlayerCountByGameModeAnswerKeys.OneVsOne);
        SpecialEvent = Read(Commands.Room.PlayerCountByGameModeAnswerKeys.SpecialEvent);
        FourPlayers = Read(Commands.Room.PlayerCountByGameModeAnswerKeys.FourPlayers);
        TwoVsTwo = Read(Commands.Room.PlayerCountByGameModeAnswerKeys.TwoVsTwo);
    }
}
