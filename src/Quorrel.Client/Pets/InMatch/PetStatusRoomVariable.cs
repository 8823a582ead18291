namespace Quorrel.Pets;

public interface IPetStatusRoomVariable;

// TODO(pets): read each player's pet status from the object
public sealed class PetStatusRoomVariable(object? source = null) : SFSObjectWrapper<PetStatusRoomVariable>(source), IPetStatusRoomVariable;
