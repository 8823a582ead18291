namespace Quorrel.Pets;

/// <summary>The player chose a pet's box.</summary>
public sealed class PetBoxSelectedSignal : Signal
{
    public PetSelectorBox? SelectedPet { get; set; }
}

/// <summary>A pet has been equipped; every box redraws its band.</summary>
public sealed class PetEquippedSignal : Signal;

/// <summary>A pet has levelled up.</summary>
public sealed class PetUpgradeSignal : Signal
{
    public string Uid { get; set; } = "";
}
