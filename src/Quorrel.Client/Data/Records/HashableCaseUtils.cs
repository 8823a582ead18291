namespace Quorrel.Data;

public static class HashableCaseUtils
{
    public static string ApplyCase(CaseBehaviourType behaviour, string text) => behaviour switch
    {
        CaseBehaviourType.None => text,
        CaseBehaviourType.Upper => text.ToUpperInvariant(),
        _ => text.ToLowerInvariant(),
    };
}
