using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Lobby;

/// <summary>The private match that the player is configuring before creating it.</summary>
public interface ICreatePrivateMatchDataQuery : IService
{
    bool VoiceIP { get; }

    void ChangeModifierActiveState(PrivateMatchModifier modifier, bool active);

    /// <summary>The mode that the match is created with; Classic until another is chosen.</summary>
    PrivateMatchMode Mode { get; set; }

    /// <summary>The board game that the match is created in: one backend seats both, so the owner picks one.</summary>
    GameMode Game { get; set; }

    string ConvertModeToQueryFormat();

    string[] ConvertModifiersToQueryFormat();

    void Clear();
}

public sealed class CreatePrivateMatchDataQuery : ICreatePrivateMatchDataQuery
{
    private readonly HashSet<PrivateMatchModifier> modifiers = [];

    public PrivateMatchMode Mode { get; set; } = PrivateMatchMode.Classic;

    public GameMode Game { get; set; } = GameMode.Vevodiziv;

    public bool VoiceIP => true;

    public void ChangeModifierActiveState(PrivateMatchModifier modifier, bool active)
    {
        if (active)
        {
            modifiers.Add(modifier);
        }
        else
        {
            modifiers.Remove(modifier);
        }
    }

    public string ConvertModeToQueryFormat() => Mode.ToString().ToLowerInvariant();

    public string[] ConvertModifiersToQueryFormat() => [.. modifiers.Select(modifier => modifier.ToString().ToLowerInvariant())];

    public void Clear() => modifiers.Clear();
}
