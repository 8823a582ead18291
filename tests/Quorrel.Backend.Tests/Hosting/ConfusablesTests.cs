/*
 * Holds name pairs against the verdict expected of Confusables.LookAlike, once by its default
 * comparison and once with the fallback's skeleton passed in. Each row of Names is a separate run
 * of the theory, and both comparisons must give the row's answer.
 */
using Quorrel.Backend.Hosting;

namespace Quorrel.Backend.Tests.Hosting;

public sealed class ConfusablesTests
{
    /// <summary>Names that a reader takes for one another, each beside the one it passes for, and names that merely resemble.</summary>
    public static readonly TheoryData<string, string, bool> Names = new()
    {
        { "V\u0456ct\u0456m77", "Victim77", true },
        { "V\u0456\u0441t\u0456m77", "Victim77", true },
        { "M\u0430r\u0456\u0430n\u0430", "Mariana", true },
        { "Ma\u0433iana", "Mariana", true },
        { "\u041C\u0430\u0433\u0456\u0430\u0578\u0430", "Mariana", true },
        { "\u0474\u0456\u0441t\u0456rn77", "Victim77", true },
        { "Vi\u0307ctim77", "Victim77", true },
        { "BiII77", "Bill77", true },
        { "BILL77", "Bill77", true },
        { "B1ll77", "Bill77", true },
        { "rnariana", "Mariana", true },
        { "\u0392\u039F\u0392\u0392\u03A5", "Bobby", true },
        { "B0bby", "Bobby", true },
        { "VVilma31", "Wilma31", true },
        { "clominik", "Dominik", true },
        { "\u1D20\u026A\u1D04\u1D1B\u026A\u1D0D77", "Victim77", true },
        { "\u028Bera44", "Vera44", true },
        { "Victor77", "Victim77", false },
        { "Vilma31", "Wilma31", false },
        { "Marina", "Mariana", false },
        { "Bill78", "Bill77", false },
        { "\u00C9mile", "Emile", false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_look_alike_has_the_skeleton_of_the_name_it_passes_for_from_the_systems_data_and_from_the_table_of_our_own(
        string name, string other, bool alike)
    {
        // Without this check, a Linux run that missed the system's ICU could pass without testing
        // its data; on other platforms the source goes unasserted.
        if (OperatingSystem.IsLinux())
        {
            Assert.True(Confusables.IsFromSystem, "The system's ICU was not found.");
        }

        // False rows guard against matching too much: "VVilma31" passes for "Wilma31", yet
        // "Vilma31" with its single V must not.
        Assert.Equal(alike, Confusables.LookAlike(name, other));
        // Naming the fallback's skeleton exercises that table even where IsFromSystem is true.
        Assert.Equal(alike, Confusables.LookAlike(name, other, Confusables.Fallback.Skeleton));
    }
}
