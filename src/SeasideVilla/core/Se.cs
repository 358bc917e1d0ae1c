namespace SeasideVilla;

/// <summary>The sound effects by what they sound like; each number is its recipe in content/sounds (se04.yaml …).</summary>
public static class Se
{
    public const int Click = 0, Pickup = 1, Tick = 2, Tap = 3, DoorOpens = 4, DoorCloses = 5, Clunk = 6,
        PieceSet = 7, FridgeCloses = 8, Unlatch = 9, Lever = 10, Snap = 11, FridgeOpens = 12, CabinetOpens = 13,
        Mechanism = 14, BigSwitch = 15, DrawerSlides = 16, ShipHorn = 17, LineCast = 18, Knife = 19,
        HeavyDoorOpens = 20, TrunkSetDown = 21, Nothing = 22, Shove = 23, Drink = 24, ToEnding = 25,
        LidSlides = 26, Splash = 27, Drain = 28;
}
