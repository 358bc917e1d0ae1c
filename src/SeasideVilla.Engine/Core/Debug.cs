namespace SeasideVilla.Engine;

/// <summary>The developer log of the running game: what behaviours write with Debug.Log.</summary>
public static class Debug
{
    public static void Log(object message) => Current.Info(message?.ToString() ?? "null");
    public static void LogError(object message) => Current.Error(message?.ToString() ?? "null");
    public static void LogWarning(object message) => Current.Info(message?.ToString() ?? "null");
    static Platform.Log Current => Runtime.Current?.Log ?? Platform.Log.Fallback;
}
