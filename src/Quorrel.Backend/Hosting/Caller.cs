namespace Quorrel.Backend.Hosting;

/// <summary>The player whose token came with a request.</summary>
public sealed record Caller(long AccountId)
{
    public static ValueTask<Caller?> BindAsync(HttpContext context) =>
        new(context.Features.Get<Caller>() ?? throw ApiException.Unauthorized());

    /// <summary>For a route that names an account but is private to its owner.</summary>
    public void MustBe(long accountId)
    {
        if (accountId != AccountId)
        {
            throw ApiException.Forbidden("That belongs to another player.");
        }
    }
}
