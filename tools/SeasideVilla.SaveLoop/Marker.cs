namespace SeasideVilla.SaveLoop;

/// <summary>Lets the tests find this program's assembly.</summary>
public static class Marker { }
