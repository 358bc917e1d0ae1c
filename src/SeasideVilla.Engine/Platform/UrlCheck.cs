namespace SeasideVilla.Engine.Platform;

/// <summary>The one rule for addresses handed to the browser: absolute http or https, nothing else.</summary>
internal static class UrlCheck
{
    /// <summary>The address to open (normalised), or null with the reason it is refused.</summary>
    internal static string Accept(string url, out string reason)
    {
        reason = null;
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty address"; return null; }
        // Uri would quietly escape these; an address with spaces or control characters is a typo or a trick.
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) { reason = "address contains spaces or control characters"; return null; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return null; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { reason = $"scheme '{uri.Scheme}' is not http or https"; return null; }
        if (string.IsNullOrEmpty(uri.Host)) { reason = "no host"; return null; }
        return uri.AbsoluteUri;
    }
}
