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
}
