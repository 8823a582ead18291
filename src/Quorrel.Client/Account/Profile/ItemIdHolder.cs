using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Account;

/// <summary>An item asked for by its id alone.</summary>
public sealed class ItemIdHolder(int id) : IItemReference
{
    public int Id { get; } = id;
}
