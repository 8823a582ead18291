using KorvaneLib;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The two popups that a campaign offers a guest, on the cream sheet under their art from the content server: the avatars to pick
/// from, and the nickname to choose with the box that tells him it is his.
/// </summary>
internal static class PopupChangeGuestTemplates
{
    private const float Column = 720;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupChangeAvatarGuest>(BuildAvatar);
        SystemPopupTemplates.Register<PopupChangeNicknameGuest>(BuildNickname);
    }

    public static SceneObject BuildAvatar()
    {
        const float height = 1400;
        var subtitle = Words("LabelSubTitle", "PopupChangeAvatarGuest.Subtitle", 180);
        var group = new SceneObject("AvatarGroup");
        // The avatars, one row of them or two, stand in the middle between the words and the button, with no band left under them.
        group.Transform.LocalPosition = new Vector3(0, -180, 0);
        group.Add<Node>();
        var grid = group.AddChild("Grid");
        grid.Add(new GridLayout { MaxCols = 3, ColSpacing = 40, RowSpacing = 40 });
        var accept = LegacyKit.Button("ButtonAccept", "PopupChangeAvatarGuest.Accept", Tone.Go, Column).At(0, -560);
        var sheet = LegacyKit.Sheet("PopupChangeAvatarGuest.Title", height, [.. Art(420), subtitle, group.Transform, accept,
            LegacyKit.CloseButton(410, height / 2 - 40)]);
        return SystemPopupTemplates.Root(sheet, () => new PopupChangeAvatarGuest { avatarTemplate = new Template("WidgetChangeAvatarGuest", BuildAvatarChoice) });
    }

    public static SceneObject BuildNickname()
    {
        const float height = 1160;
        // Low enough that two lines of it keep a gap below the picture.
        var subtitle = Words("LabelSubTitle", "PopupChangeNicknameGuest.Subtitle", 80);
        var field = LegacyKit.TextField("TextFieldNewNick", "PopupChangeNicknameGuest.Placeholder", Column, limit: PopupChangeNicknameGuest.MaxNickLength + 2)
            .At(0, -70);
        field.Label!.SceneObject.Name = "LabelNewNick";
        var info = Words("LabelInfo", "PopupChangeNicknameGuest.Info", -180);
        info.FontSize = TextStyle.Note.Size;
        info.Color = Palette.Muted;

        // The box that grows over the field once the backend has taken the name: the field's own well, holding the name in ink with a
        // tick on its reading side, so that it reads as the name settled rather than as a second button beside Play.
        var box = new SceneObject("NodePopBoxEnd")
            .Add(new ToolkitSlicedSprite(LegacyKit.Sprites, "field") { Dimensions = new Vector2(Column, Sizes.Field), SortingOrder = 5 }).At(0, -70);
        box.SceneObject.Add<Node>();
        var side = Kit.RightToLeft ? 1 : -1;
        box.SceneObject.AddChild(LegacyKit.Icon("SpriteNickAccepted", "visto", 64, order: 6).At(side * (Column / 2 - 64), 0).SceneObject);
        box.SceneObject.AddChild(LegacyKit.Text("LabelNewAcceptedNick", TextStyle.Title, Palette.Ink, order: 7).At(0, 4).SceneObject);
        box.Transform.LocalScale = Vector3.Zero;
        box.SceneObject.SetActive(false);
        var accept = LegacyKit.Button("ButtonAccept", "PopupChangeNicknameGuest.Accept", Tone.Go, Column).At(0, -350);
        accept.SceneObject.GetComponent<LegacyButton>()!.BlockBehaviour = LegacyButton.BlockInputBehaviour.None;
        var sheet = LegacyKit.Sheet("PopupChangeNicknameGuest.Title", height, [.. Art(310), subtitle, field, info, box, accept,
            LegacyKit.CloseButton(410, height / 2 - 40)]);
        return SystemPopupTemplates.Root<PopupChangeNicknameGuest>(sheet);
    }

    // One avatar to pick: its picture in a frame, over a glow that shows while it is the one chosen.
    private static SceneObject BuildAvatarChoice()
    {
        var frame = LegacyLobbyArt.Icon("WidgetChangeAvatarGuest", "frame", 200, order: 4);
        frame.Dimensions = new Vector2(200, 216);
        var glow = LegacyLobbyArt.Icon("SpriteAvatarBackBlur", "glow", 300, order: 3);
        var picture = LegacyLobbyArt.Icon("RemoteSprite", "person", 168, order: 5).At(0, 4);
        picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        frame.SceneObject.AddChild(glow.SceneObject);
        frame.SceneObject.AddChild(picture.SceneObject);
        frame.SceneObject.Add(new WidgetChangeAvatarGuest { ScaleOnTouch = false });
        return SystemPopupTemplates.OnPopupLayer(frame.SceneObject);
    }

    // The popup's picture from the content server: a scene, with its character standing on it.
    private static Component[] Art(float y)
    {
        var background = LegacyKit.Icon("RemoteSpriteBackground", "box", 330, order: 2).At(0, y);
        background.Dimensions = new Vector2(Sizes.DialogWidth - 80, 330);

        // The pictures come at the size they are shown at.
        background.SceneObject.Add(new RemoteSprite { UniformScale = false });
        var character = LegacyKit.Icon("RemoteSpriteCharacter", "box", 300, order: 3).At(0, y - 10);
        character.Color = Color.Clear;
        character.SceneObject.Add(new RemoteSprite { UniformScale = false });
        return [background, character];
    }

    private static ToolkitText Words(string name, string key, float y)
    {
        var text = LegacyKit.Label(name, key, TextStyle.Body with { Size = 40 }, Palette.Ink).At(0, y);
        (text.WrapWidth, text.Layout.Wrap) = (Column, true);
        return text;
    }
}
