/*
 * Plays through the pet choice that opens from a room in the lobby, against the game's own
 * backend. Each test launches a game, signs in as a guest, taps its way to the popup and waits
 * until its boxes or cost are filled in. Results are then read on both sides: the popup's texts
 * and buttons, and the backend's active pet, energy and match. The waits matter, as the popup
 * opens before its data has arrived.
 */
using MatchHall = Quorrel.Backend.Match.MatchHall;
using Quorrel.Backend.Pets;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Pets;
using Quorrel.Store;

namespace Quorrel.Client.Tests.Pets;

public sealed class PetSelectorTests
{
    /// <summary>
    /// From a room's pet button: the equipped pet comes chosen, another is picked, and play equips it, shows the price as spent,
    /// takes the seat and then the pet's energy.
    /// </summary>
    [GameFact]
    public void A_player_picks_another_pet_for_a_room_and_plays_with_it()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        var pets = game.Backend.Get<PetsFeature>();
        var bus = ActiveContainer.Get<ISignalBus>();
        var faked = new List<long>();
        var consumed = new List<int>();
        var atoms = new List<string>();
        // The three subscriptions come before the first tap, so that nothing published on the way
        // is missed.
        bus.Subscribe<CurrencyFakeUpdateSignal>(signal => faked.Add(signal.FakeAmount));
        bus.Subscribe<ConsumeEnergySignal>(signal => consumed.Add(signal.Energy));
        bus.Subscribe<TriggerAtomSignal>(signal => atoms.Add(signal.Atom ?? ""));

        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayRow/ChoosePet"));
        game.Run(1);
        // Room data is read now because its price is what the fake currency update must show
        // later.
        var room = SceneObject.All().First(item => item.Name == "Room 0" && item.ActiveInHierarchy).GetComponent<RoomViewItem>()!.Data!;
        game.Tap("Room 0/ChoosePet");

        var popup = game.WaitFor("PetSelectorPopup").GetComponent<PetSelectorPopup>()!;
        // A cost of "-" means that no pet's cost has been written yet, so the texts are not
        // compared before it changes.
        game.RunUntil(() => popup.Boxes.Count == 4 && popup.SelectedPet is not null && popup.energyCost.Text != "-");
        var equipped = pets.ActivePetUid(id);
        Assert.Equal(equipped, popup.SelectedPet!.Uid);
        Assert.Equal(Quorrel.Assets.LocalesExtensions.ToStringLocale(popup.SelectedPet.EnergyCost), popup.energyCost.Text);
        Assert.True(popup.confirmButton.Interactable);
        // The choice made by the popup itself is not reported as a selection; that takes a tap by
        // the player.
        Assert.DoesNotContain(PetSelectorPopup.SELECT_PET_ATOM, atoms);

        // The other pet must be available to this player, and must differ from the equipped one
        // for the change to be visible.
        var other = popup.Boxes.First(box => box.Uid != equipped && box.PetInfo?.Available?.Value == true);
        game.Tap($"PetSelectorPopup/{other.SceneObject.Name}");
        game.RunUntil(() => popup.SelectedPet == other);
        Assert.Contains(PetSelectorPopup.SELECT_PET_ATOM, atoms);
        Assert.All(popup.Boxes.Where(box => box != other), box => Assert.False(box.IsSelected));

        game.Tap("PetSelectorPopup/ConfirmButton");
        // Energy is consumed last, so once its signal is heard the pet, the price and the seat can
        // be checked without further waiting.
        game.RunUntil(() => consumed.Count > 0);
        Assert.Equal(other.Uid, pets.ActivePetUid(id));
        Assert.Equal([room.Price], faked);
        Assert.Equal([other.EnergyCost], consumed);
        Assert.Contains(PetSelectorPopup.SELECT_PLAY_ATOM, atoms);
        Assert.NotNull(game.Backend.Get<MatchHall>().MatchOf(id));
        game.RunUntil(() => !game.IsShown("PetSelectorPopup/ConfirmButton"));
    }

    /// <summary>In Arabic the pet choice's boxes write their energy, level and top level in Arabic digits, as the pets tab does.</summary>
    [GameFact]
    public void In_arabic_the_pet_choice_writes_its_boxes_figures_in_arabic_digits()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayRow/ChoosePet"));
        game.Run(1);
        game.Tap("Room 0/ChoosePet");

        var popup = game.WaitFor("PetSelectorPopup").GetComponent<PetSelectorPopup>()!;
        game.RunUntil(() => popup.Boxes.Count == 4 && popup.SelectedPet is not null && popup.energyCost.Text != "-");
        // Inactive texts are searched too. Energy is taken from each box, but Level and MaxLevel
        // just from the boxes of available pets.
        var figures = popup.Boxes.SelectMany(box => box.SceneObject.GetComponentsInChildren<CanvasText>(includeInactive: true)
                .Where(text => text.Name is "Energy" || (box.PetInfo?.Available?.Value == true && text.Name is "Level" or "MaxLevel")))
            .Append(popup.energyCost).ToList();

        // Guards the check below against passing on too few texts. With two pets available it is 4
        // energies + 2 * 2 levels + 1 total cost = 9.
        Assert.Equal(4 + 2 * popup.Boxes.Count(box => box.PetInfo?.Available?.Value == true) + 1, figures.Count);
        // U+0660 to U+0669 are the Arabic-Indic digits. The length is checked because All is true
        // of an empty text.
        Assert.All(figures, text => Assert.True(
            text.Text.Length > 0 && text.Text.All(digit => digit is >= '\u0660' and <= '\u0669'), $"{text.Name} reads \"{text.Text}\""));
    }

    /// <summary>With no energy left the chosen pet's cost shows in red and play cannot be tapped, so nothing is equipped or spent.</summary>
    [GameFact]
    public void A_player_without_the_energy_for_the_chosen_pet_cannot_play_from_the_pet_choice()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayRow/ChoosePet"));
        game.Run(1);
        var energy = game.Backend.Get<PetEnergy>();
        // Spends exactly what the backend says is left, before the popup opens, so the popup never
        // sees enough energy for a pet.
        energy.Spend(id, energy.Recharge(id).Energy);

        game.Tap("Room 0/ChoosePet");
        var popup = game.WaitFor("PetSelectorPopup").GetComponent<PetSelectorPopup>()!;
        game.RunUntil(() => popup.SelectedPet is not null && popup.energyCost.Text != "-");
        game.Run(0.5);

        Assert.Equal(PetSelectorPopup.Short, popup.energyCost.Color);
        Assert.False(popup.confirmButton.Interactable);
        // Asked apart from Interactable, as this looks at the button the way a player's tap would.
        Assert.False(game.IsTappable("PetSelectorPopup/ConfirmButton"));
        Assert.Null(game.Backend.Get<MatchHall>().MatchOf(id));
    }
}
