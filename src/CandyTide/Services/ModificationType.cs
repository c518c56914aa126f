/*
 * Numbers the grants a ProductIAP names in its Type field, where an unset Type reads as 0,
 * GemPack1.
 */
namespace CandyTide.Services;

/// <summary>What a store product grants.</summary>
public enum ModificationType
{
    GemPack1 = 0,
    GemPack2 = 1,
    GemPack3 = 2,
    GemPack4 = 3,
    SeedPack1 = 4,
    SeedPack2 = 5,
    SeedPack3 = 6,
    ChrismasPack = 7,
    LunarNewYearPack = 8,
    EasterPack = 9,
    SummerFestivalPack = 10,
    MidAutumnPack = 11,
    HalloweenPack = 12,
    First_time_recharge = 13,
}
