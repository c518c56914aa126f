namespace CandyTide.Services;

/// <summary>
/// The effect numbers, named after their entries in Content/Sound/effects.json (entry N is number N; a test holds the
/// two together). The unused numbers are never played and stay silent.
/// </summary>
public static class SoundId
{
    /// <summary>Every button press.</summary>
    public const int Button = 0;

    /// <summary>A ship part's level bought.</summary>
    public const int Upgrade = 1;

    public const int TreeRemoved = 2;

    public const int Harvest = 3;

    /// <summary>A coin, gem or item reaches its counter.</summary>
    public const int Coin = 4;

    public const int Watering = 5;

    public const int CatBath = 6;

    public const int SeedPlanted = 7;

    public const int InsectCaught = 8;

    /// <summary>The main cat starts reeling in.</summary>
    public const int ReelIn = 9;

    /// <summary>The main cat casts its line.</summary>
    public const int Cast = 10;

    public const int Unused11 = 11;

    /// <summary>A candy lands on a cat.</summary>
    public const int CandyMunch = 12;

    public const int Unused13 = 13;

    /// <summary>A treasure chest paid.</summary>
    public const int ChestPaid = 14;

    public const int Unused15 = 15;

    /// <summary>Gems turned into the missing coins.</summary>
    public const int GemsExchanged = 16;

    /// <summary>The hook touches an element.</summary>
    public const int HookContact = 17;

    public const int CatPetted = 18;

    /// <summary>A rescued cat flies to the ship.</summary>
    public const int CatFlies = 19;

    /// <summary>The rewards dialog opens.</summary>
    public const int Rewards = 20;

    /// <summary>A bottle rises into its light.</summary>
    public const int BottleLight = 21;

    /// <summary>A chest box lands on the treasure button.</summary>
    public const int ChestLands = 22;

    /// <summary>The coin doubler hooked.</summary>
    public const int X2Hooked = 23;

    public const int InstantGrowth = 24;

    /// <summary>An upgrade asked for without the coins.</summary>
    public const int NotEnough = 25;

    public const int BirdTapped = 26;

    public const int ShipSailsOut = 27;

    public const int TreasureOpening = 28;

    /// <summary>The x2/x4 offer of a catch opens.</summary>
    public const int X4Offer = 29;

    public const int Unused30 = 30;

    public const int BirdCaught = 31;
}
