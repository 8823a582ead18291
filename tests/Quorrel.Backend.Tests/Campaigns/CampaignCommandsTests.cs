using System.Text.Json;
using Quorrel.Backend.Storage;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Campaigns;

public sealed class CampaignCommandsTests
{
    /// <summary>
    /// A command that a shipped campaign names and the game does not run goes to the game client's own hook and does nothing there:
    /// every action of the campaign file names one of the wire's campaign commands.
    /// </summary>
    [Fact]
    public void Every_command_that_a_shipped_campaign_names_is_one_that_the_game_runs()
    {
        var known = typeof(CampaignCommands).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        var named = Catalogue.Read<Dictionary<string, JsonElement>>("Campaigns/campaigns.json")
            .SelectMany(campaign => campaign.Value.GetProperty(CampaignKeys.Actions).EnumerateArray()
                .Where(action => action.TryGetProperty(CampaignKeys.ActionKeys.ActionCommand, out var command) && command.ValueKind == JsonValueKind.Object)
                .Select(action => (campaign.Key, Name: action.GetProperty(CampaignKeys.ActionKeys.ActionCommand).GetProperty(CampaignKeys.ActionCommandKeys.Name).GetString())))
            .ToList();

        Assert.NotEmpty(named);
        Assert.All(named, action => Assert.True(known.Contains(action.Name ?? ""), $"{action.Key} names \"{action.Name}\", which the game does not run."));
    }

    /// <summary>A key of the older screens' listed campaigns that the game does not read is a word of the campaign lost on the way.</summary>
    [Fact]
    public void Every_key_of_a_listed_campaign_is_one_that_the_game_reads()
    {
        var read = typeof(Commands.Campaign.ListedCampaignKeys).GetFields().Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        var written = Catalogue.Read<Dictionary<string, JsonElement>>("Campaigns/listed-campaigns.json").Values
            .SelectMany(campaign => campaign.EnumerateObject().Select(key => key.Name)
                .Concat(campaign.GetProperty(Commands.Campaign.ListedCampaignKeys.Content).EnumerateObject().Select(key => key.Name)))
            .ToList();

        Assert.NotEmpty(written);
        Assert.All(written, key => Assert.Contains(key, read));
    }
}
