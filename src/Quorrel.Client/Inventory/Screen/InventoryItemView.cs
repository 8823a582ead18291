namespace Quorrel.Inventory;

/// <summary>One tile of the inventory screen.</summary>
// TODO(inventory): the tile itself is not built: binding to its view model, its look, and the equip flow that raises these events.
public class InventoryItemView : Actor
{
    private bool isEquipped;
    private bool interactable = true;

    // Raised by the equip flow, which is not built yet.
#pragma warning disable CS0067
    public event Action<int>? ItemEquipped;

    public event Action<bool>? BlockEquipItem;
#pragma warning restore CS0067

    public bool IsEquipped => isEquipped;

    public bool Interactable => interactable;

    public void SetIsEquipped(bool equipped) => isEquipped = equipped;

    public void SetInteractable(bool value) => interactable = value;
}
