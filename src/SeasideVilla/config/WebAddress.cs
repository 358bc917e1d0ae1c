namespace SeasideVilla;

/// <summary>
/// The only addresses the game hands to the browser: absolute http or https ones with a host, and no
/// spaces or control characters (those are typos or tricks, which the address parser would quietly escape).
/// </summary>
public static class WebAddress
{
    public static bool IsWeb(string address) =>
        !string.IsNullOrEmpty(address)
        && !address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
