using Quorrel.UI;

namespace Quorrel.Missions;

// TODO(missions): the premium-path celebration (ticket, band and glow intro, then the outro that closes it) and its template.
/// <summary>The view that celebrates the player's new premium battle pass path.</summary>
public sealed class UnlockTeamPassPopup : BaseUIView;
