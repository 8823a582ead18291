/*
 * Decides what a button shows for its state. Enable flips Disabled and calls UpdateState, which
 * picks the sprite, the label outline and, with UsePreset, the shader preset. Sprites come from
 * the local collection or, once AddRemoteSprite has run, from a downloaded image. The price
 * methods all end in ShowPrice, which also moves the label. The names, label position and outline
 * used here are read when the button wakes.
 */
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace KorvaneLib;

// The look: sprites for the normal and disabled states, shader presets, a downloaded image, and the price panel.
public partial class Button
{
    private const string RemoteFolder = "graphicsResources/mobile";

    public void Enable() => Enable(true);

    public void Disable() => Enable(false);

    public virtual void Enable(bool enable)
    {
        if (!enable)
        {
            if (Disabled)
                return;
            // Has to come before Disabled is set, because UnTouch returns early on a disabled
            // button and the press would stay open.
            UnTouch();
            Disabled = true;
            UpdateState();
            // UpdateState may just have loaded the default DisabledPreset; in that case the preset
            // alone marks the state and this step is skipped.
            if (!string.IsNullOrEmpty(disabledSprite) && DisabledPreset is null)
                ShowSprite(disabledSprite);
        }
        else
        {
            if (!Disabled)
                return;
            Disabled = false;
            UpdateState();
            if (!string.IsNullOrEmpty(enabledSprite) && NormalPreset is null)
                ShowSprite(enabledSprite);
        }
    }

    public virtual void UpdateState()
    {
        SetSprite(Disabled ? disabledSprite : enabledSprite);
        if (DisabledLabelOutline is { } disabledOutline && ButtonLabel is { } label)
            label.OutlineColor = Disabled ? disabledOutline : enabledLabelOutline;
        if (UsePreset)
            UpdatePreset();
    }

    public virtual void UpdatePreset()
    {
        // Comes first because it can fill DisabledPreset, which the next line reads.
        EnsureCustomShader();
        // Disabled wins over Selected. A null preset leaves the shader as it was.
        CurrentPreset = Disabled ? DisabledPreset : Selected ? SelectedPreset : NormalPreset;
        if (CurrentPreset is not null)
            customShader?.SetPreset(CurrentPreset);
    }

    /// <summary>Shows the named sprite; one the collection lacks falls back to the normal one, or leaves the sprite as it is.</summary>
    public virtual void SetSprite(string name)
    {
        if (RemoteSprite != null)
        {
            RemoteSprite.SetSprite(Utils.CombinePaths(RemoteFolder, name));
            return;
        }

        if (collection is null && CurrentSprite != null)
            UpdateSpriteCollection();
        if (collection is null || CurrentSprite == null)
            return;
        if (collection.Contains(name))
            CurrentSprite.SetSprite(collection, name);
        else if (collection.Contains(enabledSprite))
            CurrentSprite.SetSprite(collection, enabledSprite);
    }

    public virtual void UpdateSprite(string name, SpriteCollection? newCollection = null)
    {
        if (newCollection is not null)
            collection = newCollection;
        // An explicit EnabledSprite or DisabledSprite wins over the name. Without them, "buy"
        // gives "buy" and "buy-disabled".
        enabledSprite = !string.IsNullOrEmpty(EnabledSprite) ? EnabledSprite : name;
        disabledSprite = !string.IsNullOrEmpty(DisabledSprite) ? DisabledSprite : $"{name}-disabled";
        UpdateState();
    }

    /// <summary>Makes the button show a downloaded image, with "normal" and "disabled" pictures under the resource.</summary>
    public virtual RemoteSprite AddRemoteSprite(string resource, CacheType cacheType, bool spinner)
    {
        RemoteSprite = GetComponent<RemoteSprite>() ?? SceneObject.Add<RemoteSprite>();
        RemoteSprite.Spinner = spinner ? SpinnerType.Default : SpinnerType.None;
        RemoteSprite.CacheType = cacheType;
        ContainsEvenIfNotVisible = true;
        // Only the names are set here, such as "offers/a/normal" for "offers/a". The picture is
        // requested by the next SetSprite, for example through UpdateState.
        enabledSprite = string.Format("{0}/{1}", resource, "normal");
        disabledSprite = string.Format("{0}/{1}", resource, "disabled");
        return RemoteSprite;
    }

    public void SetPrice((CurrencyType Currency, long Amount)? price)
    {
        if (price is { } pair)
            SetPrice(pair.Currency, pair.Amount);
        else
            ShowPrice(false);
    }

    /// <summary>
    /// The cast selects the long overload and keeps null as null.
    /// </summary>
    public void SetPrice(CurrencyType currency, int? amount) => SetPrice(currency, (long?)amount);

    /// <summary>
    /// A null item gives a null pair, which hides the price.
    /// </summary>
    public void SetPrice(CurrencyType currency, Item? item) => SetPrice(item?.GetBestCurrency(currency));

    public void SetPrice(CurrencyType currency, long? amount)
    {
        FindPricePanel();
        // No amount, or no widget to show it in, counts as having no price.
        if (amount is not { } value || (PriceLabel == null && PriceSprite == null))
        {
            ShowPrice(false);
            return;
        }

        var shown = value.ToStringLocale();
        // Points have no icon, so their name follows the number; other currencies show the number
        // beside a sprite.
        PriceLabel?.Text = currency == CurrencyType.Points ? $"{shown} {currency.NameAfter(value)}" : shown;
        if (PriceSprite != null)
        {
            PriceSprite.SetActive(currency != CurrencyType.Points);
            PriceSprite.SetSprite(currency == CurrencyType.Coins ? "coin" : "credits");
        }

        ShowPrice(true);
    }

    public void ShowPrice(bool show)
    {
        if (PricePanel is not null)
        {
            PricePanel.SceneObject.SetActive(show);
            if (show)
                PricePanel.GetComponent<GridLayout>()?.LayoutLater();
        }

        // The label's original place leaves room for the price; without a price it moves to its
        // parent's origin. Before the button wakes there is no label, and only HasPrice is
        // remembered for OnAwake.
        ButtonLabel?.Transform.LocalPosition = show ? initialLablePosition : Vector3.Zero;
        HasPrice = show;
    }

    /// <summary>
    /// Unlike SetSprite, has no fallback: a name the collection lacks changes nothing.
    /// </summary>
    private void ShowSprite(string name)
    {
        if (collection is not null && CurrentSprite != null && collection.Contains(name))
            CurrentSprite.SetSprite(collection, name);
    }

    protected void EnsureCustomShader()
    {
        customShader ??= GetComponent<CustomShader>() ?? SceneObject.Add<CustomShader>();
        // A preset assigned earlier is kept; the default is loaded only when there is none.
        DisabledPreset ??= ShaderPreset.LoadOrNull(DisabledPresetName);
    }
}
