using Quorrel.Assets;
using Quorrel.Voice;

namespace Quorrel.Content.Voice;

/// <summary>
/// Voice on a seat: a microphone button on the corner of the portrait, on yellow while the player is heard and crossed out on red
/// while muted, ringed in green as they talk; and, while they are muted, a dim over the portrait.
/// </summary>
internal static class VoiceSeatTemplate
{
    public const string Atlas = "Voice";
    private const string SlabAtlas = "Friends";
    private const float ButtonSize = Sizes.Tap;
    private const float RingSize = ButtonSize + 18;

    public static Sprite Sprite(string name) => Art.Sprite($"{Atlas}/{name}");

    /// <param name="avatar">The portrait in its ring, which the overlay covers.</param>
    /// <param name="face">The size of the portrait's face, which the muted mark dims.</param>
    /// <param name="mirrored">The portrait stands on the right, so its outer corner is its right one.</param>
    public static VoIPPlayerBox AddTo(SceneObject seat, RectTransform avatar, float face, bool mirrored)
    {
        var talking = Kit.Ring("Talking", Tone.Go.Face, thickness: 10).Size(RingSize);
        talking.FillAmount = 0;
        var feedback = talking.SceneObject.Add(new VoIPTalkingFeedback { talkingFeedback = talking });

        var slab = Kit.Picture("Background", Art.Sprite($"{SlabAtlas}/slab-yellow"));
        var icon = Kit.Picture("Icon", Sprite("mic")).Size(54).At(Placement.Center, y: 3);
        var background = slab.Add(new ImageBinding { atlasTag = SlabAtlas });
        var iconBinding = icon.Add(new ImageBinding { atlasTag = Atlas });
        var button = Kit.Tappable("MuteVoice").Over(slab.Fill(), icon).Size(ButtonSize, ButtonSize + 6);
        var mute = button.Add(new MuteVoIPButton
        {
            button = button,
            icon = iconBinding,
            background = background,
            muteIcon = Sprite("mic-off"),
            unmuteIcon = Sprite("mic"),
            yellowBackground = Art.Sprite($"{SlabAtlas}/slab-yellow"),
            redBackground = Art.Sprite($"{SlabAtlas}/slab-red"),
        });
        // On the portrait's outer corner, the inner one carries the pet's chip: up the corner as far as the board's foot lets it, so
        // that it covers the ring's edge and not the face, and no further out than the portrait, so that the button and its ring
        // stand whole inside the window rather than cut by its edge.
        var corner = Kit.Stack("MuteCorner", talking, button).Size(RingSize).At(mirrored ? Placement.TopRight : Placement.TopLeft, 0, -40);

        // The muted face is dimmed; the crossed microphone is the button's, which says it once.
        var mark = Kit.Disc("MutedVoice", Palette.Night.WithAlpha(0.62f)).Size(face);
        mark.RaycastTarget = false;

        var canvas = Kit.Stack("VoIP", mark, corner).Fill();
        avatar.Over(canvas);
        var voice = seat.Add(new VoIPPlayerBox
        {
            voIPCanvas = canvas.SceneObject,
            muteButton = mute,
            talkingFeedback = feedback,
            muteVoiceAvatar = mark.SceneObject,
        });
        button.Clicked += voice.OnMutePressed;
        mark.SceneObject.SetActive(false);
        canvas.SceneObject.SetActive(false);
        return voice;
    }
}
