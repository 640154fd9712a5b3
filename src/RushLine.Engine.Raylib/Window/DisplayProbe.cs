using System.Globalization;
using System.Net.Sockets;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// Finds out whether an X display answers before the window library tries it: with none, that library
/// ends the process with a segmentation fault instead of an error the game could report.
/// </summary>
static class DisplayProbe
{
    /// <summary>Why no window can open on <paramref name="display"/> (the value of DISPLAY), or null when one can.</summary>
    public static string? Problem(string? display)
    {
        if (string.IsNullOrEmpty(display))
            return "cannot open a window: no display is set (DISPLAY is empty); `--headless` runs without one";
        return Answers(display) ? null : $"cannot open a window on display {display}; is a display running? `--headless` runs without one";
    }

    static bool Answers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        try
        {
            if (host.Length == 0 || host == "unix") return ConnectsLocally(number);
            // A path before the colon is a launcher's socket (as on macOS); leave that to the library.
            if (host.StartsWith('/')) return true;
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }

    static bool ConnectsLocally(int number)
    {
        // Linux servers listen on an abstract socket and on the file; either one answering will do.
        foreach (var path in new[] { "\0/tmp/.X11-unix/X" + number, "/tmp/.X11-unix/X" + number })
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }
            catch (SocketException) { /* try the other */ }
        }
        return false;
    }
}
