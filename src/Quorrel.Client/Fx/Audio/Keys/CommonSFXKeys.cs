/*
 * Names thirty numbered sounds whose values start at zero, so SFX_001 is 0 and SFX_030 is 29.
 */
namespace KorvaneLib;

/// <summary>Numbered sounds for animation events.</summary>
public enum CommonSFXKeys
{
    SFX_001, SFX_002, SFX_003, SFX_004, SFX_005, SFX_006, SFX_007, SFX_008, SFX_009, SFX_010,
    SFX_011, SFX_012, SFX_013, SFX_014, SFX_015, SFX_016, SFX_017, SFX_018, SFX_019, SFX_020,
    SFX_021, SFX_022, SFX_023, SFX_024, SFX_025, SFX_026, SFX_027, SFX_028, SFX_029, SFX_030,
}
