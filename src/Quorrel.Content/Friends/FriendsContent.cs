/*
 * Hands the friend list popup's Build method to Views, unbuilt.
 */
namespace Quorrel.Content;

internal sealed class FriendsContent : IContentModule
{
    public void Register() => Views.Register(FriendListPopupTemplate.Build);
}
