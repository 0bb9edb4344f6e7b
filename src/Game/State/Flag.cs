namespace RoomEscape.Game.State;

/// <summary>
/// The flag map: what each index of the flag store means. Handlers use these names where a name
/// reads better than the number; indices 31..77, 97..103, 126..146 and 151..255 are unused.
/// </summary>
public static class Flag
{
    // Application
    public const int NoInternet = 0;
    public const int StorySeen = 147;
    public const int HowToPlaySeen = 148;
    public const int MusicOff = 149;
    public const int VideoAdStarted = 150;

    // Inventory, for item n = 1..10: held n, selected 10+n, used up 20+n. Slot n always shows item n.
    public const int ItemCount = 10;
    public static int Held(int item) => item;
    public static int Selected(int item) => 10 + item;
    public static int UsedUp(int item) => 20 + item;

    // Item forms
    public const int Item1SilverKey = 78;
    public const int Item1BrassKey = 79;
    public const int Item1Magnifier = 80;
    public const int Item2Figurine = 81;
    public const int Item2Gear = 82;
    public const int Item3Figurine = 83;
    public const int Item3Prism = 84;
    public const int Item4Figurine = 85;
    public const int Item4SmallKey = 86;
    public const int Item5Flashlight = 87;
    public const int Item6Fuse = 88;
    public const int Item6DoorKey = 89;
    public const int Item7Handle = 90;
    public const int Item7Crank = 91;
    public const int Item8TinCase = 92;
    public const int Item8Screwdriver = 93;
    public const int Item9Token = 94;
    public const int Item10Rod = 95;
    public const int Item10Battery = 96;
    public const int Item8CaseOpen = 105;
    public const int Item10Charged = 107;

    // Progress
    public const int Item5IconChanged = 104;
    public const int Item6Used = 106;
    public const int Item1BrassKeyUsed = 108;
    public const int Item3OnPedestal = 109;
    public const int Item4OnPedestal = 110;
    public const int Item2OnPedestal = 111;
    public const int Sequence1Played = 112;
    public const int Item1SilverKeyUsed = 113;
    public const int Item7CrankUsed = 114;
    public const int Item5OrRecessUsed = 115;
    public const int Sequence2Played = 116;
    public const int Sequence3Played = 117;
    public const int Item3PrismUsed = 118;
    public const int Sequence4Played = 119;
    public const int Item5HolderOrSequence6 = 120;
    public const int Sequence5Played = 121;
    public const int Item8ScrewdriverUsed = 122;
    public const int Item2GearUsed = 123;
    public const int Sequence6Played = 124;
    public const int Item6DoorKeyUsed = 125;
}

/// <summary>The consent store's two flags.</summary>
public static class ConsentFlag
{
    public const int CountryAnswered = 0;
    public const int NonPersonalisedAds = 1;
}
