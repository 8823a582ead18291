/*
 * Turns a server object into the shared part of an achievement. UpdateObject copies the keys of
 * the wrapped object into the properties, puts an empty string where most texts are missing, and
 * lets Benefit build the reward list from "ben". Identity rests on Id: Equals and GetHashCode both
 * use it, and IsValid wants it together with a title. A derived record passes itself as T, which
 * lets Equals test for that record's type.
 */
using System.Text;
using KorvaneLib.Core;

namespace Quorrel.Rewards;

/// <summary>A goal that the server has awarded: its texts, picture, points, category and benefits, read once from the server's object.</summary>
/// <typeparam name="T">The derived record itself.</typeparam>
public abstract class Achievement<T>(object? source) : SFSObjectWrapper<T>(source) where T : Achievement<T>
{
    public int Points { get; private set; }

    public string Id { get; private set; } = "";

    public string Title { get; private set; } = "";

    public string Description { get; private set; } = "";

    public string Category { get; private set; } = "";

    public string ImageUrl { get; private set; } = "";

    public bool DirectShare { get; private set; }

    public bool HasFacebookUrl { get; private set; }

    public string? FacebookUrl { get; private set; }

    /// <summary>The achievement's kind, as <see cref="AchievementType"/> names it.</summary>
    public string? Type { get; private set; }

    public IReadOnlyList<Benefit> Benefits { get; private set; } = [];

    public bool IsValid => Id.Length > 0 && Title.Length > 0;

    /// <summary>
    /// Points, texts and benefits play no part: the same concrete type and the same id are enough,
    /// so two records with an empty id are equal as well.
    /// </summary>
    public override bool Equals(object? obj) => obj is T other && other.GetType() == GetType() && other.Id == Id;

    /// <summary>
    /// Must hash the same ordinal id that Equals compares. UpdateObject assigns Id, so a record
    /// refreshed with another id while it sits in a hash set would no longer be found there.
    /// </summary>
    public override int GetHashCode() => Id.GetHashCode(StringComparison.Ordinal);

    public override string ToString()
    {
        var text = new StringBuilder("\nAchievement [id=").Append(Id).Append(", imageUrl=").Append(ImageUrl).Append(", points=").Append(Points)
            .Append(", title=").Append(Title).Append(", description=").Append(Description).Append(", category=").Append(Category)
            .Append(", [benefits=");
        foreach (var benefit in Benefits)
        {
            text.Append(benefit);
        }

        return text.Append(']').ToString();
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Points = GetInt("points", 0);
        Id = GetString("id", "") ?? "";
        Title = GetString("title", "") ?? "";
        Description = GetString("description", "") ?? "";
        Category = GetString("category", "") ?? "";
        ImageUrl = GetString("image", "") ?? "";
        DirectShare = GetBool("directShare", false);
        // Records whether the key is present at all, so it can be true even when the text under it
        // is empty.
        HasFacebookUrl = ContainsKey("fb");
        FacebookUrl = GetString("fb", null);
        Type = GetString("t", null);
        Benefits = Benefit.CreateFromArray(GetCollection("ben"));
    }
}

/// <summary>The achievement as the game server announces it.</summary>
public sealed class AchievementSimple(object? source = null) : Achievement<AchievementSimple>(source);
