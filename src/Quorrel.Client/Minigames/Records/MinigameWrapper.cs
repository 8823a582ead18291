namespace Quorrel.Minigames;

/// <summary>One entry of the minigame list.</summary>
public sealed class MinigameWrapper(object? source) : SFSObjectWrapper<MinigameWrapper>(source)
{
    public enum MinigameType
    {
        UNSUPPORTED = -1,
        CUBE = 0,
        SHOOT = 1,
        SLOTS = 2,

        /// <summary>A kind with no native screen, played as a web minigame; only <see cref="Quorrel.Minigames.MinigameModel"/> reads it.</summary>
        MULTIPLIER = 3,
        EXTRA_BONUS = 4,
        CHEST = 5,
        WHEEL = 6,
    }

    public int Id => GetInt(WebRoutes.Web.MinigameKeys.Id, -1);

    public string Uid => GetString(WebRoutes.Web.MinigameKeys.Uid, "") ?? "";

    public bool Active => GetBool(WebRoutes.Web.MinigameKeys.Active);

    public MinigameType Type => GetString(WebRoutes.Web.MinigameKeys.Type, "") switch
    {
        "CUBE" => MinigameType.CUBE,
        "SHOOT" => MinigameType.SHOOT,
        "SLOTS" => MinigameType.SLOTS,
        "EXTRA_BONUS" => MinigameType.EXTRA_BONUS,
        "WHEEL" => MinigameType.WHEEL,
        _ => MinigameType.UNSUPPORTED,
    };
}
