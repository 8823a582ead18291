/*
 * Shows one promotion's avatar as a touchable widget and keeps its look in step with the player's
 * choice. OnAwake finds the two child objects and Init then loads the picture and hooks the touch,
 * so OnAwake must have run before Init can show anything. A touch goes to the popup and then to
 * SetHighlightedAvatar, and DeselectAvatar undoes that state.
 */
using Quorrel.Fx;
using Quorrel.Inventory;

namespace KorvaneLib;

/// <summary>One avatar that a promotion gives, to pick on the guest's avatar popup; the picked one glows and grows.</summary>
public class WidgetChangeAvatarGuest : Button
{
    public const float HIGHLIGHTED_SCALE = 1.2f;
    public const float DEFAULT_SCALE = 1.0f;
    public const float TIME_ANIMATION_SCALE = 0.8f;

    public RemoteSprite? remoteSprite { get; private set; }

    public SceneObject? spriteAvatarBackBlur { get; private set; }

    /// <summary>The promotion that grants this avatar.</summary>
    public string PromoUid { get; private set; } = "";

    /// <summary>The item of the first benefit that is an avatar, or none.</summary>
    public static Item? SearchForAvatar(List<BenefitQuantity> benefits) => benefits
        .Select(benefit => benefit.Benefit?.Item)
        .FirstOrDefault(item => item is not null && item.EquipmentTypesApiRest.Exists(type => type.Type == EquipmentTypeApiRest.TypeEnum.Avatar));

    public void Init(FastPromo promo, PopupChangeAvatarGuest parent, Action? onSpriteLoaded)
    {
        var avatar = SearchForAvatar(promo.Benefits);
        spriteAvatarBackBlur?.SetActive(false);
        PromoUid = promo.Uid;
        if (remoteSprite is not null)
        {
            // Without an avatar or a path the callback runs at once, so a caller waiting for the
            // picture is not held up.
            if (avatar?.StoreGraphicApiRest?.Path is { Length: > 0 } path)
                remoteSprite.SetSprite(path, _ => onSpriteLoaded.SafeInvoke());
            else
                onSpriteLoaded.SafeInvoke();
        }

        // The handler is added, not replaced, so call Init once per widget.
        OnTouched += _ =>
        {
            parent.SelectAvatar(this);
            SetHighlightedAvatar();
        };
    }

    public void SetHighlightedAvatar()
    {
        // The picked avatar takes no further touch until DeselectAvatar enables it again.
        Disable();
        spriteAvatarBackBlur?.SetActive(true);
        ScaleTo(HIGHLIGHTED_SCALE);
    }

    public void DeselectAvatar()
    {
        spriteAvatarBackBlur?.SetActive(false);
        ScaleTo(DEFAULT_SCALE);
        Enable(true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        remoteSprite = GetChildWidget<RemoteSprite>("RemoteSprite");
        spriteAvatarBackBlur = GetChildSceneObject("SpriteAvatarBackBlur");
    }

    private void ScaleTo(float scale)
    {
        // A scale still running would pull against the new one when the choice changes within 0.8
        // seconds.
        StopAllActions();
        RunAction(NodeActionScaleTo.Create(TIME_ANIMATION_SCALE, scale).SetInterpolator(Interpolator.Elastic06OutInst));
    }
}
