using Button = Quorrel.UI.Button;

namespace Quorrel.Store;

/// <summary>The widgets that the item store page draws with: a sheet under its title, a row for each item, a note and the way out.</summary>
public sealed class ItemStoreView : Actor
{
    public const string TemplatePath = "Templates/Store/ItemStorePage";
    public const string RowTemplatePath = "Templates/Store/ItemStoreRow";

    public CanvasText? Title;
    /// <summary>The most the rows may take of the sheet's height, so that the sheet keeps its title and its way out on the screen.</summary>
    public const float MostListHeight = 1100;

    public RectTransform? List;
    public LayoutElement? ListWindow;
    public CanvasText? Note;
    public SceneObject? Empty;
    public Button? CloseButton;

    /// <summary>Shows the empty state in place of the list and its note when there is nothing to list.</summary>
    public void ShowEmpty(bool empty)
    {
        Empty?.SetActive(empty);
        Note?.SceneObject.SetActive(!empty);
        ListWindow?.SceneObject.SetActive(!empty);
    }

    /// <summary>Lets the list take the height of its rows up to <see cref="MostListHeight"/>; past it, the rows scroll.</summary>
    public void FitList()
    {
        if (List is null || ListWindow is null)
            return;

        var height = Math.Min(CanvasLayout.GetPreferredHeight(List), MostListHeight);
        (ListWindow.MinHeight, ListWindow.PreferredHeight) = (height, height);
    }

    /// <summary>A row named after its item, so that each can be told apart.</summary>
    public ItemStoreRowView AddRow(int itemId)
    {
        var made = PackagedResources.Load<Template>(RowTemplatePath)!.Instantiate();
        made.Name = "Item" + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        made.Transform.SetParent(List?.Transform ?? Transform, false);
        return made.GetComponent<ItemStoreRowView>()!;
    }
}

/// <summary>One item of the store page: its name, and its two prices to buy it with, or the word that it is the player's.</summary>
public sealed class ItemStoreRowView : Actor
{
    public CanvasText? Title;
    public CanvasText? Owned;
    public Button? BuyCoins;
    public CanvasText? CoinsPrice;
    public Button? BuyCredits;
    public CanvasText? CreditsPrice;

    /// <summary>The places of the two prices, which an owned item gives up to the word that says so.</summary>
    public SceneObject[] Prices = [];

    public void Show(string title, long coins, long credits, bool owned)
    {
        Title?.Text = title;
        Owned?.SceneObject.SetActive(owned);
        foreach (var place in Prices)
            place.SetActive(!owned);
        CoinsPrice?.Text = coins.ToStringLocale();
        CreditsPrice?.Text = credits.ToStringLocale();
        BuyCoins?.SceneObject.SetActive(!owned && coins > 0);
        BuyCredits?.SceneObject.SetActive(!owned && credits > 0);
    }

    public void ShowBuying(bool buying)
    {
        BuyCoins?.Interactable = !buying;
        BuyCredits?.Interactable = !buying;
    }
}
