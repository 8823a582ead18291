namespace Quorrel.Launch;

/// <summary>The game's launch service, which differs in the commands that campaigns can run.</summary>
public class DuroredAndroidLaunchService : AndroidLaunchService
{
    protected override void InjectCampaignProcessor(BucketBuilder builder) => CampaignsBindings.InjectGameCampaignProcessor(builder);
}
