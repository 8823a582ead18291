namespace Quorrel.Scenes;

// TODO(scenes): how a travel looks.
public record TravelStyle(int fadeTime, Color fadeColor, bool showLoading);
