using System.Diagnostics;
using System.Globalization;

namespace SeasideVilla.Engine.Platform;

/// <summary>The real device: the user's language, the system browser and System.Random.</summary>
public sealed class SystemDevice : IDevice
{
    readonly Log log;
    readonly IRandomSource random;

    /// <param name="language">Forces the language ("ja", "en", "ja-JP" ...); null uses the system's.</param>
    /// <param name="random">Null uses Random.Shared.</param>
    public SystemDevice(Log log, string language = null, IRandomSource random = null)
    {
        this.log = log ?? Log.Fallback;
        this.random = random ?? SystemRandomSource.Shared;
        Language = TwoLetter(language) ?? TwoLetter(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) ?? "en";
    }

    public string Language { get; }

    /// <summary>"ja-JP" and "JA" become "ja"; the invariant culture ("iv", e.g. LANG=C) counts as none.</summary>
    internal static string TwoLetter(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        string code = name.Trim().Split('-', '_')[0].ToLowerInvariant();
        return code.Length == 0 || code == "iv" ? null : code;
    }

    public void OpenUrl(string url)
    {
        string address = UrlCheck.Accept(url, out string reason);
        if (address == null)
        {
            log.Error($"refused to open '{url}': {reason}");
            return;
        }
        try
        {
            // The address goes to the system opener as a single argument, never through a shell.
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
                start = new ProcessStartInfo { FileName = address, UseShellExecute = true };
            else
            {
                start = new ProcessStartInfo { FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open", UseShellExecute = false };
                start.ArgumentList.Add(address);
            }
            using var process = Process.Start(start);
            log.Info($"opened {address}");
        }
        catch (Exception e)
        {
            log.Error($"cannot open {address}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>An empty range (maxExclusive &lt;= min) gives min.</summary>
    public int RandomRange(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}
