/*
 * Plays the inventory screen through taps and compares what its tiles, tabs and avatar pictures
 * show with the backend's records. Each test launches its own game, signs a guest in and opens the
 * inventory tab, then finds tiles through Tiles(), which searches the whole scene. Tiles of other
 * collections are found too, so tests that mean the visible ones filter by ActiveInHierarchy.
 * Purchases are sent as requests while the screen is open, and the tile has to unlock by itself
 * before it is tapped.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Harness;
using Quorrel.Inventory;
using Quorrel.Lobby;
using SkiaSharp;

namespace Quorrel.Client.Tests.Inventory;

public sealed class InventoryScreenTests
{
    [GameFact]
    public void A_player_opens_the_items_tab_gets_a_skin_and_equips_it_with_a_tap()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();

        game.Tap("InventoryTab");
        // A tile may exist before it is bound or shown, so the wait asks for its name and its
        // visibility together.
        game.RunUntil(() => Tiles().Any(tile => tile.ViewModel?.Name == "Classic pawns" && tile.SceneObject.ActiveInHierarchy));
        var pawns = Tiles().Where(tile => tile.SceneObject.ActiveInHierarchy).ToList();
        // Owned first, then the rest in the catalogue's order; every tile shows its own rarity.
        Assert.Equal(["Classic pawns", "Glass pawns", "Golden pawns", "Ember pawns"], pawns.Select(tile => tile.ViewModel!.Name));
        // A new guest owns the classic pawns alone among these four, which is why that tile leads
        // the list and is the one without a lock.
        Assert.Equal([false, true, true, true], pawns.Select(tile => tile.lockedLayer!.ActiveSelf));
        Assert.True(pawns[0].inUseLabel!.ActiveSelf);
        // The ember pawns are assembled from parts, so their tile shows a count, here none of
        // five.
        Assert.Equal("0/5", pawns[3].partsText!.Text);
        var glass = pawns[1];

        // A tap on a locked tile sends nothing.
        game.TapWorld(new Vector3(((RectTransform)glass.Transform).WorldRect.Center, 0));
        game.Run(1);
        Assert.True(pawns[0].IsEquipped);

        // The skin is bought while the screen shows: the server's grant unlocks the tile, new to the player.
        game.Await(ActiveContainer.Get<IBuyItemRequest>().SendAsync(new BuyItemQueryParams(glass.ViewModel!, 1, 0, false)));
        game.RunUntil(() => !glass.lockedLayer!.ActiveSelf);
        // The tile's scene object takes this name once its item is newly granted, which is what
        // lets the tap below find it by name.
        Assert.Equal(InventoryItemView.NEW_ITEM_NAME, glass.SceneObject.Name);
        // Seen and new are separate states: the tile stops being unseen merely by being on show,
        // while its badge stays until the item is equipped.
        game.RunUntil(() => !glass.IsUnseen);
        Assert.True(glass.newItemBadge!.ActiveSelf);

        game.Tap(InventoryItemView.NEW_ITEM_NAME);
        game.RunUntil(() => glass.inUseLabel!.ActiveSelf);

        Assert.False(pawns[0].inUseLabel!.ActiveSelf);
        Assert.False(glass.newItemBadge!.ActiveSelf);
        // Checked in the backend as well as on the tiles: 102, the glass skin, has taken the place
        // of 101, the classic one, within the same kind.
        var worn = game.Backend.Get<PlayerInventory>().Worn(accountId).Select(item => item.Id).ToList();
        Assert.Contains(102, worn);
        Assert.DoesNotContain(101, worn);
    }

    [GameFact]
    public void Another_collection_shows_only_its_tiles_and_leaves_the_first_ones_equipped_state_alone()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        game.Tap("InventoryTab");
        game.RunUntil(() => game.IsShown("DiceTab") && Tiles().Any(tile => tile.SceneObject.ActiveInHierarchy));
        game.Run(0.5);
        game.Tap("DiceTab");
        game.Run(0.5);

        var shown = Tiles().Where(tile => tile.SceneObject.ActiveInHierarchy).Select(tile => tile.ViewModel!.Name).ToList();
        Assert.Equal(["Ivory dice", "Ruby dice", "Jade dice"], shown);
        // The pawn tiles are hidden now but still in the scene, so Single finds this one without
        // the visibility filter. Changing the tab must not reset its state.
        Assert.True(Tiles().Single(tile => tile.ViewModel!.Name == "Classic pawns").IsEquipped);

        // The chosen tab names its collection under its icon, clear of it.
        var dice = SceneObject.All().Select(item => item.GetComponent<MyTeamTabButton>()).OfType<MyTeamTabButton>()
            .Single(tab => tab.CollectionType == CollectionType.Dice);
        var (icon, title) = (dice.icon!.RectTransform.WorldRect, dice.title!.RectTransform.WorldRect);
        Assert.True(title.Height > 0 && !icon.Overlaps(title), $"icon {icon}, title {title}");
    }

    [GameFact]
    public void The_players_picture_is_the_avatar_he_wears_and_changes_as_soon_as_he_wears_another()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();

        // A new player wears the fox, and the header shows it.
        game.RunUntil(() => IsShowing(game, "PlayerProfile/UserAvatar", Fox));

        // A new guest's own balance is not relied on to pay for the owl.
        game.Backend.Get<Wallet>().Grant(accountId, "TEST", Money.Coins(20_000));
        game.Tap("InventoryTab");
        game.RunUntil(() => game.IsShown("AvatarsTab") && Tiles().Any(tile => tile.SceneObject.ActiveInHierarchy));
        game.Run(0.5);
        game.Tap("AvatarsTab");
        // Waits for the in-use label too, so the fox is known to be worn on the screen before
        // another avatar replaces it.
        game.RunUntil(() => Tiles().Any(tile => tile.ViewModel?.Name == "Fox" && tile.SceneObject.ActiveInHierarchy && tile.inUseLabel!.ActiveSelf));
        var owlTile = Tiles().Single(tile => tile.ViewModel?.Name == "Owl");
        game.Await(ActiveContainer.Get<IBuyItemRequest>().SendAsync(new BuyItemQueryParams(owlTile.ViewModel!, 1, 0, false)));
        game.RunUntil(() => !owlTile.lockedLayer!.ActiveSelf);
        game.Tap(InventoryItemView.NEW_ITEM_NAME);
        game.RunUntil(() => owlTile.inUseLabel!.ActiveSelf);

        game.Tap("HomeTab");
        // The header is checked after the return home, and the profile popup after it, because
        // each draws the avatar in a picture of its own.
        game.RunUntil(() => IsShowing(game, "PlayerProfile/UserAvatar", Owl));
        game.Tap("PlayerProfile");
        game.RunUntil(() => IsShowing(game, "UserProfilePopup/AvatarImage", Owl));
    }

    // The avatars' heads fill the upper part of their circle, clear of the muzzle: a point there shows the head's own colour.
    internal static bool IsShowing(Game game, string path, SKColor head) => game.IsShown(path)
        && game.ColourOn(path, 0.3f, 0.35f) is var pixel
        && Math.Abs(pixel.Red - head.Red) < 24 && Math.Abs(pixel.Green - head.Green) < 24 && Math.Abs(pixel.Blue - head.Blue) < 24;

    /// <summary>
    /// The two colours lie far enough apart for the tolerance of 24 per channel: red is 255 against
    /// 142, green 138 against 90 and blue 52 against 216, so no pixel can pass for both.
    /// </summary>
    internal static readonly SKColor Fox = new(0xFF, 0x8A, 0x34);
    internal static readonly SKColor Owl = new(0x8E, 0x5A, 0xD8);

    /// <summary>
    /// Searches the scene anew at each call and includes hidden tiles. OfType drops the nulls of
    /// objects without the component.
    /// </summary>
    internal static IEnumerable<InventoryItemView> Tiles() =>
        SceneObject.All().Select(item => item.GetComponent<InventoryItemView>()).OfType<InventoryItemView>();
}
