using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>The open tables that the listing shows, richest bet first.</summary>
public sealed class MatchListingProvider : UITypes.ListDataProvider<MatchListing>;
