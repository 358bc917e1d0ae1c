namespace SeasideVilla.Engine.Ads;

/// <summary>A request for an ad. Ours carry no targeting data.</summary>
public sealed class AdRequest { }

/// <summary>Why a load failed: a code and a message text for the log.</summary>
public sealed class AdError
{
    public int Code { get; }
    public string Message { get; }
    public AdError(int code, string message) { Code = code; Message = message ?? ""; }
    public string GetMessage() => Message;
    public override string ToString() => $"{Code}: {Message}";

    public const int InternalError = 0, InvalidRequest = 1, NetworkError = 2;
}

/// <summary>A banner size in device-independent points, as the mobile SDK names them.</summary>
public readonly record struct AdSize(int Width, int Height, string Name)
{
    /// <summary>The standard banner strip.</summary>
    public static readonly AdSize Banner = new(320, 50, "banner");
    /// <summary>The medium rectangle.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250, "medium rectangle");
}

/// <summary>Where a banner sits. Ours sit in the left column, at the bottom of the canvas.</summary>
public enum AdPosition { Bottom }

/// <summary>What a rewarded ad grants once it has been watched to the end.</summary>
public sealed record Reward(string Type, double Amount);

/// <summary>Handed to the initialisation callback.</summary>
public sealed class InitializationStatus
{
    public bool Ready { get; init; } = true;
}
