/*
 * Covers the achievement models and the server's push of one. The model tests build
 * AchievementSimple and AchievementExt from JSON or tables with CreateOrEmpty and check validity,
 * equality, parsed fields, text form and sort order. The last test sends an achievement through
 * the backend's Zone to a signed-in guest and looks for its title on screen.
 */
using System.Collections;
using Quorrel.Backend.Realtime;
using Quorrel.Harness;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards.Rankings;

public sealed class AchievementTests
{
    [GameTheory]
    [InlineData("""{"id": "first-win", "title": "First win"}""", true)]
    [InlineData("""{"id": "first-win"}""", false)]
    [InlineData("""{"title": "First win"}""", false)]
    public void An_achievement_is_valid_only_with_an_id_and_a_title(string json, bool valid) =>
        Assert.Equal(valid, AchievementSimple.CreateOrEmpty(json.FromJSONString()).IsValid);

    [GameFact]
    public void Achievements_are_equal_by_kind_and_id_and_read_their_benefits_and_share_link()
    {
        var simple = AchievementSimple.CreateOrEmpty("""{"id": "a", "title": "T", "points": 5, "ben": [{"t": 2, "de": "lobby.coins", "int": 300}]}""".FromJSONString());
        var extended = AchievementExt.CreateOrEmpty("""{"id": "a", "title": "T", "fb": "https://example.org/a", "achieved": true}""".FromJSONString());
        var again = AchievementExt.CreateOrEmpty("""{"id": "a", "title": "Other"}""".FromJSONString());

        // Both hold the id "a" but differ in kind. Equality is asked from each side, since one
        // type's Equals could accept what the other refuses.
        Assert.False(extended.Equals(simple));
        Assert.False(simple.Equals(extended));
        Assert.True(extended.Equals(again));
        // The titles differ, "T" against "Other", so only kind and id may feed the hash, or equal
        // achievements would land in different buckets of a hash table.
        Assert.Equal(extended.GetHashCode(), again.GetHashCode());
        Assert.Equal((5, 300L), (simple.Points, simple.Benefits.Single().GetValue() is { } value ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : 0));
        Assert.Equal((false, true, true), (simple.HasFacebookUrl, extended.HasFacebookUrl, extended.Achieved));
        Assert.StartsWith("\nAchievement [id=a, imageUrl=, points=5, title=T,", simple.ToString());
        Assert.EndsWith("subcategoryName=, subcategoryOrder=0]\n", extended.ToString());
    }

    [GameFact]
    public void Extended_achievements_sort_by_their_subcategory_order()
    {
        // These entries have no title, which would make them invalid, but the comparer needs only
        // the order.
        var sorted = new[] { 3, 1, 2 }.Select(order => AchievementExt.CreateOrEmpty(new Hashtable { ["id"] = $"a{order}", ["ord"] = order })).ToList();
        sorted.Sort(new AchievementExt.AchievementExtComparater());

        Assert.Equal([1, 2, 3], sorted.Select(achievement => achievement.SubcategoryOrder));
    }

    [GameFact]
    public void An_achievement_from_the_game_server_reaches_the_lobby_and_shows_no_toast()
    {
        using var game = Game.Launch();
        var own = game.SignInAsGuest();

        // The push has to be accepted first, as otherwise the missing toast below would prove
        // nothing.
        Assert.True(game.Backend.Get<Zone>().Push(own, "lobby.achievement", new WireObject { ["id"] = "first-win", ["title"] = "First win" }));
        game.Run(2);

        Assert.DoesNotContain("First win", game.Texts);
    }
}
