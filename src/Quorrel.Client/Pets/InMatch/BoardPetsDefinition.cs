namespace Quorrel.Pets;

/// <summary>Which figure stands on the board for each pet, by the pet's graphic id.</summary>
public sealed class BoardPetsDefinition : BaseAsset
{
    public const string PetsPropertyName = "pets";

    internal PetDefinition? defaultPet;
    internal List<PetDefinition>? pets;

    public PetDefinition? DefaultPet => defaultPet;

    public List<PetDefinition>? Pets => pets;
}

public sealed class PetDefinition
{
    internal string graphicId = "";
    internal Template template = null!;

    public string GraphicId => graphicId;

    public Template Template => template;
}
