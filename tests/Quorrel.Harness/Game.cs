namespace Quorrel.Harness;

// TODO(engine): the running game that journeys drive.
public sealed class Game;
