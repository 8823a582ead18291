namespace Quorrel.Minigames;

/// <summary>Opens the free extra bonus from outside the older screens, such as from a campaign's command.</summary>
public interface IExtraBonusViewService : IService
{
    public enum ExtraBonusMode
    {
        Free = 0,
        Payment = 1,
        Disabled = 2,
    }

    void OpenExtraBonus();
}
