/*
 * Builds the profile popup's object tree in code and binds it to a single UserProfilePopup
 * component. Build makes the parts as locals, nests them into rows, grids and panels, wraps them
 * in a dialog, adds the component with references to the parts, and lastly subscribes the
 * component's methods to the control events. The private helpers each make one repeated shape and
 * give back, through out parameters or a tuple, the inner pieces that the component needs. The
 * content groups start transparent and deaf to input beside their spinners, and nothing here
 * reveals them: that is left to the holder of the references.
 */
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Content.Match;
using Quorrel.Friends;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>Who the player is, then the numbers, what they wear and their protector, each part with its own spinner until it loads.</summary>
internal static class UserProfilePopupTemplate
{
    /// <summary>
    /// Returns the component rather than the root it sits on; by then its references are set and
    /// its handlers subscribed.
    /// </summary>
    public static UserProfilePopup Build()
    {
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true }).Size(200);
        var face = Kit.Avatar("Face", 200).With(new CanvasMask());
        face.SceneObject.AddChild(avatar.Fill().SceneObject);
        // The avatar joins the face after any children it already has. Siblings are drawn in
        // order, so moving it to the front of the list keeps it beneath them.
        avatar.Transform.SetAsFirstSibling();
        var level = Kit.Text("LevelText", TextStyle.Label);
        var levelStar = Kit.LevelStar(level).Named("LevelBox").AtReading(Placement.BottomRight, 24, -12);

        var nickname = Kit.Nickname("NicknameText", TextStyle.Title).Left();
        // The field and the tick start hidden while the name and the pencil show: two pairs for
        // reading and editing. The length limit comes from the popup's own constant, so the field
        // and the popup's code cannot disagree about it.
        var input = Kit.TextField("NicknameInput", "profile.NicknamePlaceholder", UserProfilePopup.NICKNAME_MAX_LENGTH).Hidden();
        var edit = Kit.IconButton("EditNickname", Icons.Edit, Tone.Info, 88);
        var confirm = Kit.IconButton("ConfirmNickname", Icons.Tick, Tone.Go, 88).Hidden();

        var id = Kit.Text("IdBoxText", TextStyle.Label).Left();
        var copy = Kit.IconButton("CopyId", Icons.Copy, Tone.Neutral, 88);

        var flag = Kit.RemotePicture("CountryFlag").Size(84);
        var country = Kit.Text("CountryLabel", TextStyle.Label).Left();
        // The popup is given this label component, not the text it sits on. No key is known while
        // building, so the label is told not to act on awake.
        var countryLabel = country.Add(new LocalizedLabel { OnAwake = false, IsKeyAbsolute = true });
        var editCountry = Kit.IconButton("EditCountry", Icons.Edit, Tone.Info, 88);

        // The name and its input both fill the same stack, so swapping one for the other does not
        // move the buttons beside them.
        var who = Kit.Row(
            Kit.Stack("Portrait", face.At(Placement.Center), levelStar).Size(220),
            Kit.Column(
                Kit.Row(Kit.Stack("Name", nickname.Fill(), input.Fill()).Height(Sizes.Field).Grow(), edit, confirm),
                Kit.Row(Kit.Label("Generic.UserID", TextStyle.Caption), id.Grow(), copy),
                Kit.Row(flag, country.Grow(), editCountry)).Grow()).Named("Who");

        // Two columns of 390 take 780 of the body's 804, which leaves 24 for the gap; widening a
        // cell means checking that sum. The four cards make two rows.
        var stats = Kit.Grid(2, 390, 160,
            Stat("TotalCoins", "profile.TotalCoins", Icons.Coin, out var totalCoins),
            Stat("CurrentCoins", "profile.CurrentCoins", Icons.Coin, out var currentCoins),
            Stat("WonMatches", "profile.WonMatches", Icons.Trophy, out var won),
            Stat("WinRatio", "profile.WinRatio", Icons.Crown, out var ratio)).Named("Stats");

        var pawn = Skin("EquippedPawn", PawnArt.Pawn(1), out var ownedPawns);
        var dice = Skin("EquippedDice", Icons.Die, out var ownedDice);
        var inventory = Part("Inventory", "profile.Equipped", 210, out var inventoryGroup, out var inventorySpinner,
            Kit.Row(pawn.Card, dice.Card));

        var petImage = Kit.RemotePicture("EquippedPetImage").Size(160);
        var pets = Part("Pets", "profile.Protector", 250, out var petsGroup, out var petsSpinner,
            Kit.Row(
                Kit.Stack("PetPortrait", Kit.Disc("PetBack", Tone.Neutral.Light).Fill(), petImage.At(Placement.Center)).Size(170),
                Kit.Column(
                    Kit.Text("EquippedPetName", TextStyle.Heading).Left().As(out var petName),
                    Kit.Text("EquippedPetLevel", TextStyle.Caption).Left().As(out var petLevel)).Grow()),
            Kit.Row(
                PetStat("PetCoins", Icons.Coin, out var petCoins),
                PetStat("PetCredits", Icons.Gem, out var petCredits),
                PetStat("PetRerolls", Icons.Die, out var petRerolls),
                PetStat("PetXp", Icons.Star, out var petXp)));

        var addFriend = FriendshipButtonsTemplate.AddFriend(out var addFriendButton);
        var ban = FriendshipButtonsTemplate.BanFriend(out var banFriendButton);
        var content = Kit.Column(who, stats, inventory, pets, Kit.Row(addFriend, ban).Named("Friendship").Gap(Sizes.Tight)).Named("Content");
        // This group covers the whole column, including the inventory and the pets, which have
        // groups of their own inside it. Their content therefore stays unseen while this alpha is
        // 0, even if their own groups are raised.
        var contentGroup = content.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var spinner = Kit.Spinner().At(Placement.Center);

        var close = Kit.CloseButton();
        // The three notices share one place at the bottom, so two shown at once would overlap.
        var copied = Notice("CopySuccessPanel", Tone.Go, Kit.Label("profile.IdCopied", TextStyle.Label).Tinted(Color.White));
        // The backend's reason for refusing a name can be a long sentence: it keeps to the sheet's width, on two lines.
        var failed = Notice("ErrorNicknamePanel", Tone.Danger, Kit.Text("ErrorNicknameText", TextStyle.Label).Tinted(Color.White).Width(740)
            .As(out var errorText)).Width(804);
        // Wrapping relies on the text's fixed width of 740, which is 64 less than the card's 804;
        // change the two widths together.
        errorText.Wrap = true;
        var changed = Notice("SuccessNicknamePanel", Tone.Go, Kit.Label("profile.NicknameChanged", TextStyle.Label).Tinted(Color.White).As(out var successText));

        // The spinner comes after the content in the stack, so it lies over it. It is also outside
        // the content's group, or it would be transparent along with it.
        var root = Kit.Dialog(nameof(UserProfilePopup), "profile.Title",
            Kit.Stack("Body", content.Fill(), spinner).Size(804, 1450),
            close, copied, failed, changed);

        // The initializer runs before root.Add does, so every reference set here is in place when
        // the component is attached. Parts that are shown or hidden whole are passed as scene
        // objects, and parts whose text or picture changes as their own components.
        var popup = root.Add(new UserProfilePopup
        {
            contentContainer = contentGroup,
            hourglass = spinner.SceneObject,
            avatarImage = avatar,
            nicknameRtl = nickname,
            inputField = input,
            editNicknameButton = edit,
            confirmNicknameButton = confirm,
            addFriendButton = addFriendButton,
            banFriendButton = banFriendButton,
            idBoxText = id,
            copySuccessPanel = copied.SceneObject,
            errorNicknamePanel = failed.SceneObject,
            errorNicknameText = errorText,
            successNicknamePanel = changed.SceneObject,
            successNicknameText = successText,
            levelText = level,
            levelBox = levelStar.SceneObject,
            countryLabel = countryLabel,
            editCountryButton = editCountry,
            countryFlagImage = flag,
            totalSoftCurrencyText = totalCoins,
            currentSoftCurrencyText = currentCoins,
            wonMatchesText = won,
            winRatioText = ratio,
            equippedPawnImage = pawn.Image,
            equippedDiceImage = dice.Image,
            ownedPawnsText = ownedPawns,
            ownedDiceText = ownedDice,
            inventoryContentContainer = inventoryGroup,
            inventoryHourglass = inventorySpinner,
            equippedPetNameText = petName,
            equippedPetLevelText = petLevel,
            equippedPetImage = petImage,
            softCurrencyWithPetsText = petCoins,
            hardCurrencyWithPetsText = petCredits,
            rerollsWithPetsText = petRerolls,
            petXpWithPetsText = petXp,
            petsContentContainer = petsGroup,
            petsHourglass = petsSpinner,
        });
        edit.Clicked += popup.EditNickname;
        confirm.Clicked += popup.ConfirmNickname;
        // Submitting from the field takes the same path as the tick. The event's argument is
        // dropped, so both ways call the method with nothing passed.
        input.Submitted += _ => popup.ConfirmNickname();
        editCountry.Clicked += popup.OpenChangeCountryPopup;
        copy.Clicked += popup.CopyId;
        close.Clicked += popup.Exit;
        return popup;
    }

    /// <summary>
    /// The value's object has the same name, "Value", in each card, so the out reference is what
    /// tells one card's number from another's.
    /// </summary>
    private static Slab Stat(string name, string key, Sprite icon, out CanvasText value) =>
        Kit.Card(name, Tone.Neutral,
            Kit.Label(key, TextStyle.Caption).Tinted(Tone.Neutral.Light).Height(40),
            Kit.Amount(Kit.Text("Value", TextStyle.Heading).Tinted(Color.White).Outlined(Tone.Neutral.Edge).As(out value), icon, 56));

    /// <summary>
    /// A skin's tile: the stock picture of its kind stays under the skin's own until that arrives. Nothing opens from it, so it is
    /// a flat plate rather than a slab that looks as if it could be pressed.
    /// </summary>
    private static (Component Card, RemoteImage Image) Skin(string name, Sprite stock, out CanvasText owned)
    {
        // At 90 against the stock icon's 84, and later in the stack, the loaded picture lies over
        // the icon. The name is built from the tile's: "EquippedPawn" gives "EquippedPawnImage".
        var image = Kit.RemotePicture($"{name}Image").Size(90);
        var card = Kit.Panel(name,
            Kit.Stack("Picture", Kit.Icon(stock, 84).Named("Stock").At(Placement.Center), image.At(Placement.Center)).Size(200, 90),
            Kit.Row(Kit.Label("profile.Owned", TextStyle.Caption), Kit.Text("Owned", TextStyle.Heading).As(out owned)).Height(56));
        return (card, image);
    }

    /// <summary>
    /// Here the name goes to the text itself, not to a card around it. Growing makes the four
    /// amounts share the row's width.
    /// </summary>
    private static Component PetStat(string name, Sprite icon, out CanvasText value) =>
        Kit.Amount(Kit.Text(name, TextStyle.Label).As(out value), icon, 52).Grow();

    /// <summary>A titled panel whose content fades in over its spinner when its data arrives.</summary>
    private static ProceduralImage Part(
        string name, string title, float height, out CanvasGroup group, out SceneObject spinner, params Component[] children)
    {
        var body = Kit.Column(children).Named("Content");
        // The group sits on the body alone, so the title and the spinner stay visible while the
        // body is transparent. Alpha by itself would not stop the hidden controls from taking
        // taps, hence the other two flags.
        group = body.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var loading = Kit.Spinner(90).At(Placement.Center);
        spinner = loading.SceneObject;
        // The height belongs to the holder and not to the title above it. Being fixed, it keeps
        // the parts below from shifting when the content appears.
        return Kit.Panel(name, Kit.Label(title, TextStyle.Caption).Left(), Kit.Stack("Holder", body.Fill(), loading).Height(height));
    }

    private static Slab Notice(string name, Tone tone, CanvasText text) =>
        Kit.Card(name, tone, text).At(Placement.Bottom, y: 60).Hidden();
}
