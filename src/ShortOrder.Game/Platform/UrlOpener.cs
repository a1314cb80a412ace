using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ShortOrder.Platform;

/// <summary>
/// Opens a web address in the player's browser through the desktop's own opener. Only absolute
/// http and https addresses are opened, and the address is always one argument of the opener,
/// never text for a shell, so a bad address in the settings cannot run anything.
/// </summary>
public sealed class UrlOpener
{
    private const int MaxLength = 2048;

    private readonly IGameLog _log;
    private readonly Func<ProcessStartInfo, bool> _launch;
    private readonly OSPlatform _platform;

    /// <param name="log">where refused and failed addresses are reported</param>
    /// <param name="launch">starts the opener process and tells whether it started; tests pass a fake</param>
    /// <param name="platform">the desktop whose opener to use; the running one when null</param>
    public UrlOpener(IGameLog log, Func<ProcessStartInfo, bool>? launch = null, OSPlatform? platform = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _launch = launch ?? StartProcess;
        _platform = platform ?? (OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux);
    }

    /// <summary>Opens <paramref name="url"/>; false when it was refused or the opener could not start.</summary>
    public bool Open(string url)
    {
        if (!TryParse(url, out var address))
        {
            _log.Write($"url: refused to open \"{Printable(url)}\": only absolute http or https addresses are opened");
            return false;
        }

        var start = StartInfoFor(address, _platform);
        try
        {
            if (_launch(start)) return true;
            _log.Write($"url: {start.FileName} did not start for {address.AbsoluteUri}");
        }
        catch (Exception e)
        {
            // no opener installed, or the desktop refused: the game goes on without the page
            _log.Write($"url: could not run {start.FileName} for {address.AbsoluteUri}: {e.Message}");
        }
        return false;
    }

    /// <summary>
    /// Whether <paramref name="url"/> is an address the game will open: absolute, http or https,
    /// with a host, and no spaces or control characters anywhere in it.
    /// </summary>
    public static bool IsOpenable(string? url) => TryParse(url, out _);

    private static bool TryParse(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength) return false;
        foreach (char c in url)
        {
            // a space or line break could only be an attempt to smuggle in a second argument or command
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        }
        if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        address = parsed;
        return true;
    }

    private static ProcessStartInfo StartInfoFor(Uri address, OSPlatform platform)
    {
        string opener = platform == OSPlatform.Windows ? "explorer.exe"
            : platform == OSPlatform.OSX ? "open"
            : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        // the escaped form: quotes and other odd characters arrive percent-encoded
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }

    private static string Printable(string? url)
    {
        if (url is null) return "(none)";
        var chars = url.Length > 200 ? url[..200] : url;
        return new string(chars.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }
}
