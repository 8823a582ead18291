using Quorrel.Campaigns;

namespace Quorrel.LegacyUI;

/// <summary>A lobby button with the game's event picture from the content network, which knocks the extra action's decision point.</summary>
public class AdventButton : Button
{
    public const string SPRITE_PATH = "graphicsResources/mobile/{0}/extraEventButton";

    protected override void OnAwake()
    {
        base.OnAwake();
        GetComponentInChildren<RemoteSprite>()?.SetSprite(string.Format(System.Globalization.CultureInfo.InvariantCulture, SPRITE_PATH,
            ProjectSettings.GetGameName()));
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnTouched += _ => CampaignLaunch.KnockDecisionPoint("EXTRA_ACTION");
    }
}
