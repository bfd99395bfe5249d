using System.Runtime.InteropServices;

namespace Zelvo.Poker.Desktop.Tests;

/// <summary>Sends what a window manager sends for a window's close button; xdotool can only ask a manager to.</summary>
internal static class WindowCloser
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void Close(VirtualDisplay display, nint window)
    {
        var connection = XOpenDisplay(Text(display.Name));
        Assert.NotEqual(0, connection);

        // An XEvent is 24 machine words: type, serial, sent, display, window, message type, format, and the data.
        var message = new nint[24];
        (message[0], message[4], message[5], message[6]) = (ClientMessage, window, Atom("WM_PROTOCOLS"), 32);
        message[7] = Atom("WM_DELETE_WINDOW");
        Assert.NotEqual(0, XSendEvent(connection, window, 0, 0, message));
        _ = XCloseDisplay(connection);

        nint Atom(string name) => XInternAtom(connection, Text(name), 0);
    }

    private static byte[] Text(string text) => System.Text.Encoding.ASCII.GetBytes($"{text}\0");

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
