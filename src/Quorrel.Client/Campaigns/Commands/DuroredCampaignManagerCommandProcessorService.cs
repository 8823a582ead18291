using System.Collections;

namespace Quorrel.Campaigns;

/// <summary>The game's command processor.</summary>
// TODO(campaigns): "game" as a special-event match through the play request, and "open.protectors", "open.battlepass" and
// "open.missions", once the special events, the footer's tab signal and the two popups exist. Until then it runs the common commands.
public sealed class DuroredCampaignManagerCommandProcessorService : CampaignManagerCommandProcessorService;
