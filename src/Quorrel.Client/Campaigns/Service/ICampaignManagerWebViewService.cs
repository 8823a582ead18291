/*
 * Optional service: without a registered web view the engine gets null.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerWebViewService : ICampaignManagerWebView, IService;
