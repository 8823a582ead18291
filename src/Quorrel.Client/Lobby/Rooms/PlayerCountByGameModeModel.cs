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
        if (GetObject("playerCountByGameMode") is not WireObject counts)
        {
            return;
        }

        long? Read(string mode) => counts.ContainsKey(mode) ? counts.GetLong(mode, 0) : null;

        OneVsOne = Read("ONE_VS_ONE");
        SpecialEvent = Read("SPECIAL_EVENT");
        FourPlayers = Read("FOUR_PLAYERS");
        TwoVsTwo = Read("TWO_VS_TWO");
    }
}
