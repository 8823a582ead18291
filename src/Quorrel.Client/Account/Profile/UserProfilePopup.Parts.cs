/*
 * Fills the inventory and pets sections of the profile popup and carries out the nickname change.
 * ShowInventory and ShowPets each load their data, write the widgets and then fade their content
 * in over an hourglass. For the nickname, ActivateInput opens the field, OnInputChanged filters it
 * while typing, and ConfirmNickname checks the length and starts ChangeNickname. Since the popup
 * can be gone when an await returns, widgets are touched after one only once this has been
 * compared with null.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using Quorrel.Assets;
using Quorrel.Net;
using Quorrel.Pets;

namespace Quorrel.Account;

// The parts that load on their own once the profile is there, and the nickname change.
public partial class UserProfilePopup
{
    private async FrameTask ShowInventory()
    {
        var (pawn, dice) = await ParseEquippedItems();
        if (this == null)
        {
            return;
        }

        if (pawn?.StoreGraphic?.Path is { } pawnPath)
            equippedPawnImage.SetSprite(pawnPath);
        if (dice?.StoreGraphic?.Path is { } dicePath)
            equippedDiceImage.SetSprite(dicePath);

        // A profile without item counts shows 0 for both.
        var owned = playerProfileData?.ObtainedItems?.Items;
        ownedPawnsText.Text = Plain(owned?.PawnType ?? 0);
        ownedDiceText.Text = Plain(owned?.DuroredDicetype ?? 0);
        await FadeIn(inventoryContentContainer, inventoryHourglass);
    }

    private async FrameTask<(IItem? Pawn, IItem? Dice)> ParseEquippedItems()
    {
        // Finds the first missing link in the chain, so that the log names exactly what was
        // absent.
        var missing = playerProfileData is null ? "playerProfileData"
            : playerProfileData.EquippedItems is null ? "playerProfileData.EquippedItems"
            : playerProfileData.EquippedItems.Items is null ? "playerProfileData.EquippedItems.Items"
            : null;
        if (missing is not null)
        {
            KVLog.E(LogCat.UI, "[ParseEquippedItems] {0} is null", missing);
            return (null, null);
        }

        IItem? pawn = null, dice = null;
        // Items are fetched one after another. One that is neither pawn nor dice is passed over,
        // and if two share a type the later one wins.
        foreach (var id in playerProfileData!.EquippedItems!.Items!)
        {
            var item = await itemSupplier.Service.GetItemById(new ItemIdHolder(id));
            var types = item.EquipmentTypes ?? [];
            if (types.Any(type => type.Id == "pawntype"))
                pawn = item;
            else if (types.Any(type => type.Id == "durored.dicetype"))
                dice = item;
        }

        return (pawn, dice);
    }

    private async FrameTask ShowPets()
    {
        // These amounts are already at hand, so they are written before the pets are loaded.
        softCurrencyWithPetsText.Text = Plain(softCurrencyWithPets);
        hardCurrencyWithPetsText.Text = Plain(hardCurrencyWithPets);
        rerollsWithPetsText.Text = Plain(rerollsWithPets);
        petXpWithPetsText.Text = Plain(petXpWithPets);

        PetUserSummary? summary;
        // An id of -1 stands for the local player, whose active pet is picked from the pet
        // database once built. Another player's pet is requested by userIdString, which must be
        // set by then.
        if (userId == -1)
        {
            await petsDataBase.Service.Build(false);
            summary = petsDataBase.Service.Pets?.Select(status => status.UserSummary)
                .FirstOrDefault(pet => pet?.Active?.Value == true);
        }
        else
        {
            summary = (await petsDataBase.Service.GetPets([userIdString!])).FirstOrDefault();
        }

        if (this == null)
        {
            return;
        }

        if (summary?.Pet is not { } pet)
        {
            KVLog.W(LogCat.UI, "No available pets. Check with backend, you should always have at least one available pet.");
            return;
        }

        equippedPetNameText.Text = pet.Translated?.Name ?? "";
        // A missing level is shown as 0.
        equippedPetLevelText.Text = LocalesExtensions.Digits($"{localization.Service.Get(LEVEL_TEXT_KEY)} {summary.Level?.Level?.Value ?? 0:D}");
        equippedPetImage.SetSprite($"{pet.Path}/{AVATAR_PATH}");
        await FadeIn(petsContentContainer, petsHourglass);
    }

    /// <summary>
    /// The field is activated before it is selected, and it starts empty instead of holding the
    /// current name.
    /// </summary>
    public void ActivateInput()
    {
        inputField.Text = "";
        inputField.SceneObject.SetActive(true);
        nicknameRtl.SceneObject.SetActive(false);
        confirmNicknameButton.SceneObject.SetActive(true);
        editNicknameButton.SceneObject.SetActive(false);
        inputField.Select();
    }

    public void ConfirmNickname()
    {
        var nickname = inputField.Text;
        // Both limits are themselves allowed. A name outside them is answered here and never sent.
        if (nickname.Length is < NICKNAME_MIN_LENGTH or > NICKNAME_MAX_LENGTH)
        {
            errorNicknameText.Text = localization.Service.Get(NICKNAME_LENGTH_ERROR_KEY,
                Quorrel.Assets.LocalesExtensions.ToStringLocale(NICKNAME_MIN_LENGTH), Quorrel.Assets.LocalesExtensions.ToStringLocale(NICKNAME_MAX_LENGTH));
            ShowInfoPanel(errorNicknamePanel).Forget();
        }
        else
        {
            ChangeNickname(nickname).Forget();
        }

        // The label returns at once, without waiting for the backend; it keeps the old name until
        // ChangeNickname succeeds.
        inputField.SceneObject.SetActive(false);
        nicknameRtl.SceneObject.SetActive(true);
        confirmNicknameButton.SceneObject.SetActive(false);
        editNicknameButton.SceneObject.SetActive(true);
    }

    private void OnInputChanged(string value)
    {
        if (value.Contains(FORBIDDEN_NICKNAME_CHARACTER, StringComparison.Ordinal))
        {
            // Should this assignment raise the change event again, the cleaned text no longer
            // holds the character, so it ends there.
            inputField.Text = value.Replace(FORBIDDEN_NICKNAME_CHARACTER, "", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A refusal leaves the label alone and skips the reconnection. Other kinds of exception are
    /// not caught here.
    /// </summary>
    private async FrameTask ChangeNickname(string nickname)
    {
        try
        {
            await changeNicknameRequest.Service.SendAsync(new ChangeNicknameFreestyleRequestQueryParams(nickname));
        }
        catch (RestResponseException exception)
        {
            if (this != null)
            {
                // The text goes on with the backend's reason (taken, not allowed, kept for the game), in the player's language; without
                // its words it says no more than that the name cannot be used.
                errorNicknameText.Text = localization.Service.Get(NICKNAME_FORBIDDEN_ERROR_KEY, exception.Response?.GetError() ?? "").Trim();
                ShowInfoPanel(errorNicknamePanel).Forget();
            }

            KVLog.E(LogCat.UI, "{0}", exception.Message);
            return;
        }

        // Only the widgets depend on the popup still being there; the reconnection below happens
        // even if it was closed meanwhile.
        if (this != null)
        {
            nicknameRtl.Text = nickname;
            ShowInfoPanel(successNicknamePanel).Forget();
        }

        // The game server learns the new name at the next login.
        GameClient.Current?.Reconnect();
    }

    // A name changed elsewhere, in the guest popup for one, reaches the own profile with the next update of the player.
    private void OnUserVariablesUpdated(bool animate, bool particles)
    {
        // Waits for the loaded profile and ignores an empty name, so the label is not blanked.
        if (IsLocalPlayer && playerProfileData is not null && lobbyMode.Service.GetPlayerNickName() is { Length: > 0 } nickname)
        {
            nicknameRtl.Text = nickname;
        }
    }
}
