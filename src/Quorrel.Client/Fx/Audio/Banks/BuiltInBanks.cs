/*
 * Sets which clip names the built-in banks offer for which keys. Each bank fills its table in
 * InitBank, which Init of ShouterBank calls, and returns true to report success. IsGameBank tells
 * the game banks from the common one.
 */
namespace Quorrel.Fx;

/// <summary>
/// Adds nothing itself; DuroredShouterBankFromResources stands outside this group.
/// </summary>
public abstract class CommonShouterBankFromResources : ShouterBankFromResources;

public sealed class CommonShouterBank : CommonShouterBankFromResources
{
    public override bool IsGameBank() => false;

    protected override bool InitBank()
    {
        AddToBank(CommonShouterKeys.ButtonClick, ["btn-click"]);
        AddToBank(CommonShouterKeys.CoinsAdded, ["coinsAdded"]);
        AddToBank(CommonShouterKeys.CreditsAdded, ["creditsAdded"]);
        AddToBank(CommonShouterKeys.ExpAdded, ["pointsAdded"]);
        return true;
    }
}

public sealed class GameShouterBank : CommonShouterBankFromResources
{
    public override bool IsGameBank() => true;

    protected override bool InitBank()
    {
        AddToBank(CommonShouterKeys.BackgroundMusic, ["background"]);
        AddToBank(CommonShouterKeys.BackgroundMusicGame, ["background-game"]);
        AddToBank(CommonShouterKeys.BackgroundDoubleOrNothing, ["musicWheel"]);
        return true;
    }
}

public sealed class DuroredShouterBankFromResources : ShouterBankFromResources
{
    public override bool IsGameBank() => true;

    protected override bool InitBank()
    {
        // Both keys lead to the same clip, so a request for either finds music in this bank.
        AddToBank(CommonShouterKeys.BackgroundMusicEntry, ["background"]);
        AddToBank(CommonShouterKeys.BackgroundMusic, ["background"]);
        return true;
    }
}
