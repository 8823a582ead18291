/*
 * Plays the pets tab as a guest in a launched game, mostly by tapping named objects and then
 * running frames until the screen or the backend reaches the expected state. The first test
 * follows one pet from selection through equipping to level 2, each step resting on the one
 * before. The others check the digits written in Arabic and an equip request that is turned down.
 */
using KorvaneLib;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Pets;
using Quorrel.Harness;
using Quorrel.Pets;

namespace Quorrel.Client.Tests.Pets;

public sealed class PetsTabTests
{
    [GameFact]
    public void On_the_pets_tab_a_player_equips_another_pet_and_levels_it_up_once_the_pet_experience_is_there()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        var backend = game.Backend.Get<PetsFeature>();

        game.Tap("MyTeamTab");
        // Holds the search itself, not its result: every boxes() call looks again, so the wait
        // below sees boxes that are added after the container appears.
        var boxes = game.WaitFor("PetContainer").GetComponentsInChildren<PetSelectorBox>;
        game.RunUntil(() => boxes().Length == 4);
        var detail = game.WaitFor("PetDetail").GetComponent<PetDetailView>()!;
        // The details must have reached the pet that the backend calls active before the skills
        // are read, or the rows could be missing.
        game.RunUntil(() => detail.Shown?.UserSummary?.Pet?.Uid == backend.ActivePetUid(id));

        // Each skill's picture says what sets it off, and its frame what it pays: a capture for coins, a won match for experience.
        var abilities = detail.GetComponentsInChildren<PetAbilityView>();
        Assert.Equal([("crown", "ability-frame-coins"), ("flag", "ability-frame-points")],
            abilities.Select(row => (row.abilityImage.Sprite!.Name, row.currencyFrameImage.Sprite!.Name)));

        // Available pets come first, and the equipped one is chosen without a tap.
        Assert.Equal([true, true, false, false], boxes().Select(box => box.PetInfo!.Available!.Value));
        Assert.True(boxes()[0].IsSelected);
        var second = boxes()[1].Uid;

        // The worn pet's greyed button says why it cannot be pressed; another pet's offers to equip it.
        Assert.Equal(Locales.Get("pets.Equipped"), game.TextOf("EquipButton"));
        game.Tap("PetSelectorBox1");
        game.RunUntil(() => detail.Shown?.UserSummary?.Pet?.Uid == second);
        Assert.False(boxes()[0].IsSelected);
        Assert.Equal(Locales.Get("pets.Equip"), game.TextOf("EquipButton"));
        game.Tap("EquipButton");
        // A tap only starts the change. The backend, the button's label and the bands are awaited
        // one after another, since nothing here promises that they change in the same frame.
        game.RunUntil(() => backend.ActivePetUid(id) == second);
        game.RunUntil(() => game.TextOf("EquipButton") == Locales.Get("pets.Equipped"));
        // Both boxes are checked together: the band has to leave the first pet as well as reach
        // the second.
        game.RunUntil(() => boxes()[1].equippedBand.ActiveSelf && !boxes()[0].equippedBand.ActiveSelf);

        // The band marks the box without covering the energy cost or the level written on it.
        var band = game.LaidOutRectOf("PetSelectorBox1/EquippedBand");
        Assert.False(band.Overlaps(game.LaidOutRectOf("PetSelectorBox1/EnergyCost")));
        Assert.False(band.Overlaps(game.LaidOutRectOf("PetSelectorBox1/LevelContainer")));

        // The pet experience that the player lacks is the price in red; once it is there, the price is white and the button live.
        Assert.False(detail.upgradeButton.Interactable);
        Assert.NotEqual(Color.White, detail.petCostExpToLevelUp.Color);
        // The grant goes straight into the backend's wallet, with no tap in the client, so the
        // button can only come alive if the open tab learns of the new balance by itself.
        game.Backend.Get<Wallet>().Grant(id, "TEST", new Money(Currency.Generic2, 40));
        game.RunUntil(() => detail.upgradeButton.Interactable);
        Assert.Equal(Color.White, detail.petCostExpToLevelUp.Color);
        game.Tap("UpgradeButton");
        game.RunUntil(() => game.TextOf("CurrentLevel") == "2");
    }

    [GameFact]
    public void In_arabic_the_pets_tab_and_the_social_tabs_count_write_their_figures_in_arabic_digits()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();

        game.Tap("MyTeamTab");
        game.WaitFor("PetDetail");
        foreach (var name in new[]
        {
            "PetDetail/CurrentLevel", "PetDetail/MaxLevel", "PetDetail/EnergyCost", "CurrentEffect", "NextEffect", "CoinCost", "PetXpCost",
            "PetSelectorBox0/Energy", "PetSelectorBox0/Level", "PetSelectorBox3/LevelUnlocked", "ChatUsersCount",
        })
        {
            // An object may exist before its figure is written, so an empty text is waited out and
            // not judged.
            game.RunUntil(() => Text(name) is { Length: > 0 });
            var shown = Text(name);
            // Needs at least one digit from U+0660 to U+0669 and no ASCII digit at all: "١٢"
            // passes, while "12", the mixed "١2" and a text without figures fail.
            Assert.True(shown.Any(digit => digit is >= '\u0660' and <= '\u0669') && !shown.Any(char.IsAsciiDigit), $"{name} reads \"{shown}\"");
        }

        string Text(string name) => game.WaitFor(name).GetComponent<CanvasText>()!.Text;
    }

    [GameFact]
    public void A_refused_equip_is_neither_recorded_nor_announced()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Tap("MyTeamTab");
        var detail = game.WaitFor("PetDetail").GetComponent<PetDetailView>()!;
        game.RunUntil(() => detail.Shown is not null);
        var usedPets = ActiveContainer.Get<Quorrel.Inventory.IUsedPetsInfoProvider>();
        // Kept before the attempt, because the test is about this count not moving, whatever it
        // starts at.
        var everEquipped = usedPets.EverEquippedPetAmount;
        var announced = 0;
        ActiveContainer.Get<ISignalBus>().Subscribe<PetEquippedSignal>(_ => announced++);
        // Marked available and not active, so its state looks like that of a pet that can be
        // equipped; only the uid matches no pet.
        var stranger = new PetStatus
        {
            UserSummary = new PetUserSummary { Pet = new Pet { Uid = "no-such-pet" }, Active = new(false) },
            Available = new(true),
        };

        detail.LoadPet(stranger);
        game.RunUntil(() => detail.Shown == stranger);
        detail.EquipSelectedPet();
        // Nothing visible marks a refusal, so the test gives the request a second to finish before
        // it checks that nothing happened.
        game.Run(1);

        Assert.Equal(0, announced);
        Assert.Equal(everEquipped, usedPets.EverEquippedPetAmount);
        // The button must be usable again after the refusal, not left locked by the request.
        Assert.True(detail.equipButton.Interactable);
    }
}
