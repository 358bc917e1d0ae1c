namespace SeasideVilla;

/// <summary>The only addresses the game hands to the browser: absolute http or https ones with a host.</summary>
public static class WebAddress
{
    public static bool IsWeb(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
