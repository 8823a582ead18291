namespace Korvane.SDK.JSON;

/// <summary>The typed serializer under the name that the maker's own services ask for.</summary>
public interface IJsonSerializer : Nimbrel.SDK.Core.Json.IJsonSerializer;

public sealed class JsonNetSerializer : Nimbrel.SDK.Core.Json.JsonNetSerializer, IJsonSerializer;
