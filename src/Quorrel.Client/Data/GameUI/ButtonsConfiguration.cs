using System.Collections;
using KorvaneLib;
using Quorrel.Campaigns;

namespace Quorrel.Data;

/// <summary>The buttons that the backend configures for one zone of the game's interface.</summary>
public sealed class ButtonsConfiguration(object? source = null) : SFSObjectWrapper<ButtonsConfiguration>(source)
{
    public ButtonsPreferences Preferences { get; private set; } = new();

    /// <summary>Empty when the answer has no components.</summary>
    public List<ButtonComponent> Components { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Preferences = ButtonsPreferences.CreateOrEmpty(GetObject(WebRoutes.Web.GameUiPreferencesKeys.Preferences));
        Components = ContainsKey(WebRoutes.Web.GameUiPreferencesKeys.Components)
            ? ButtonComponent.CreateFromArray(GetCollection(WebRoutes.Web.GameUiPreferencesKeys.Components))
            : [];
    }
}

public sealed class ButtonsPreferences(object? source = null) : SFSObjectWrapper<ButtonsPreferences>(source)
{
    public GameUIZoneVideoGame GameUIZoneVideoGame { get; private set; } = new();

    protected override void UpdateObject()
    {
        base.UpdateObject();
        GameUIZoneVideoGame = GameUIZoneVideoGame.CreateOrEmpty(GetObject("gameUIZoneVideoGame"));
    }
}

public sealed class GameUIZoneVideoGame(object? source = null) : SFSObjectWrapper<GameUIZoneVideoGame>(source);

public sealed class OtherGame(object? source = null) : SFSObjectWrapper<OtherGame>(source);

/// <summary>One configured button: whether it shows, its text and picture, and what a tap does.</summary>
public sealed class ButtonComponent(object? source = null) : SFSObjectWrapper<ButtonComponent>(source)
{
    public enum ActionType
    {
        DECISION_POINT = 0,
        COMMAND = 1,
        NATIVE = 2,
        NONE = 3,
        UNKNOWN = 4,
    }

    public string CommandUID => GetString("command", "") ?? "";

    public bool Visible => GetBool("visible", false);

    public string JsonCommandString => GetString("content", "") ?? "";

    /// <summary>"content" read as a JSON object; none when it is not one.</summary>
    public Hashtable? JsonHash { get; private set; }

    public ActionType GameUIComponentActionType { get; private set; } = ActionType.UNKNOWN;

    public GameUIComponentType GameUIComponentType { get; private set; } = new();

    public CampaignDecisionPointModel CampaignDecisionPoint { get; private set; } = new();

    public CampaignInfoModel Campaign { get; private set; } = new();

    public Translation Translated { get; private set; } = new();

    public GraphicResourcesData GraphicResources { get; private set; } = new();

    protected override void UpdateObject()
    {
        base.UpdateObject();
        GameUIComponentActionType = GetEnumFromStr("gameUIComponentActionType", ActionType.UNKNOWN);
        GameUIComponentType = GameUIComponentType.CreateOrEmpty(GetObject("gameUIComponentType"));
        CampaignDecisionPoint = CampaignDecisionPointModel.CreateOrEmpty(GetObject("campaignDecisionPoint"));
        Campaign = CampaignInfoModel.CreateOrEmpty(GetObject("campaign"));
        Translated = Translation.CreateOrEmpty(GetObject("translated"));
        GraphicResources = GraphicResourcesData.CreateOrEmpty(GetObject("graphicResources"));
        JsonHash = JsonCommandString.FromJSONString();
    }
}

/// <summary>The kind of a configured button; the client only passes it on.</summary>
public sealed class GameUIComponentType(object? source = null) : SFSObjectWrapper<GameUIComponentType>(source)
{
    public enum TypeEnum
    {
        QUORREL_EXTRA_BONUS = 0,
        QUORREL_DAILY_BONUS = 1,
        QUORREL_DAILY_OFFER = 2,
        QUORREL_OPTIONS_GRID = 3,
        QUORREL_MISCELLANEOUS = 4,
        QUORREL_PACK = 5,
        QUORREL_ROULETTE = 6,
        QUORREL_SHOP = 7,
        QUORREL_EVENT = 8,
        QUORREL_RANKING = 9,
        QUORREL_MINIGAME = 10,
        VEVODIZIV_EXTRA_BONUS = 11,
        VEVODIZIV_DAILY_BONUS = 12,
        VEVODIZIV_DAILY_OFFER = 13,
        VEVODIZIV_OPTIONS_GRID = 14,
        VEVODIZIV_MISCELLANEOUS = 15,
        VEVODIZIV_PACK = 16,
        VEVODIZIV_ROULETTE = 17,
        VEVODIZIV_SHOP = 18,
        VEVODIZIV_EVENT = 19,
        VEVODIZIV_RANKING = 20,
        VEVODIZIV_MINIGAME = 21,
        LUDO_EXTRA_BONUS = 22,
        LUDO_DAILY_BONUS = 23,
        LUDO_DAILY_OFFER = 24,
        LUDO_OPTIONS_GRID = 25,
        LUDO_MISCELLANEOUS = 26,
        LUDO_PACK = 27,
        LUDO_ROULETTE = 28,
        LUDO_SHOP = 29,
        LUDO_EVENT = 30,
        LUDO_RANKING = 31,
        LUDO_MINIGAME = 32,
        CLASSIC_EXTRA_BONUS = 33,
        CLASSIC_DAILY_BONUS = 34,
        CLASSIC_DAILY_OFFER = 35,
        CLASSIC_OPTIONS_GRID = 36,
        CLASSIC_MISCELLANEOUS = 37,
        CLASSIC_PACK = 38,
        CLASSIC_ROULETTE = 39,
        CLASSIC_SHOP = 40,
        CLASSIC_EVENT = 41,
        CLASSIC_RANKING = 42,
        CLASSIC_MINIGAME = 43,
        BLANK = 44,
        UNKNOWN = 45,
    }

    public TypeEnum UId { get; private set; } = TypeEnum.UNKNOWN;

    protected override void UpdateObject()
    {
        UId = GetEnumFromStr("uid", TypeEnum.UNKNOWN);
        base.UpdateObject();
    }
}
