namespace Quorrel.Data;

public interface IGameFeatures
{
    bool IsHorizontal { get; }

    bool GameFeaturesDoubleOrNothing { get; }

    bool GameHasMissionSystem { get; }

    bool GameHasGenericCurrencies { get; }

    bool HasLobbyChat { get; }

    bool UseCustomCurrencies { get; }

    bool AutoSubscribeToGiftCheck { get; }

    bool UsesLetterBox { get; }

    bool UseCustomLobbyButtons { get; }

    bool UseCustomLoading { get; }

    bool UseHackyAABB { get; }

    bool UseVersusMatchList { get; }
}

public sealed class GameFeaturesAdapter : IGameFeatures
{
    public bool IsHorizontal => BaseGameSettings.Instance.IsHorizontal;

    public bool GameFeaturesDoubleOrNothing => BaseGameSettings.Instance.GameFeaturesDoubleOrNothing;

    public bool GameHasMissionSystem => BaseGameSettings.Instance.GameHasMissionSystem;

    public bool GameHasGenericCurrencies => BaseGameSettings.Instance.GameHasGenericCurrencies;

    public bool HasLobbyChat => BaseGameSettings.Instance.HasLobbyChat;

    public bool UseCustomCurrencies => BaseGameSettings.Instance.UseCustomCurrencies;

    public bool AutoSubscribeToGiftCheck => BaseGameSettings.Instance.AutoSubscribeToGiftCheck;

    public bool UsesLetterBox => BaseGameSettings.Current?.UsesLetterBox ?? false;

    public bool UseCustomLobbyButtons => BaseGameSettings.Instance.UseCustomLobbyButtons;

    public bool UseCustomLoading => BaseGameSettings.Instance.UseCustomLoading;

    public bool UseHackyAABB => BaseGameSettings.Instance.UseHackyAABB;

    public bool UseVersusMatchList => BaseGameSettings.Instance.UseVersusMatchList;
}
