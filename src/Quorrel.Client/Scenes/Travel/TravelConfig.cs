namespace Quorrel.Scenes;

// TODO(scenes): the travel request.
public class TravelConfig;
