using System.Runtime.InteropServices;

namespace Zelvo.Poker.Desktop.Tests;

/// <summary>Does what a window manager does; the virtual display has none, and xdotool can only ask one to.</summary>
internal static class WindowManager
{
    private const string Xlib = "libX11.so.6";

    /// <summary>Sends what the window's close button would.</summary>
    public static void Close(VirtualDisplay display, nint window) => Connect(display, connection =>
    {
        const int ClientMessage = 33;

        // An XEvent is 24 machine words: type, serial, sent, display, window, message type, format, and the data.
        var message = new nint[24];
        (message[0], message[4], message[5], message[6]) = (ClientMessage, window, Atom("WM_PROTOCOLS"), 32);
        message[7] = Atom("WM_DELETE_WINDOW");
        Assert.NotEqual(0, XSendEvent(connection, window, 0, 0, message));

        nint Atom(string name) => XInternAtom(connection, Text(name), 0);
    });

    /// <summary>Catches a click, as click-to-focus does, and replays it to the window once the button is up again.</summary>
    public static void HoldBack(VirtualDisplay display, nint window, Action click) => Connect(display, connection =>
    {
        const int LeftButton = 1, AnyModifier = 1 << 15, ButtonPress = 1 << 2, Freeze = 0, Flow = 1, ReplayPointer = 2;

        _ = XGrabButton(connection, LeftButton, AnyModifier, window, 0, ButtonPress, Freeze, Flow, 0, 0);
        _ = XSync(connection, 0);
        click();
        _ = XAllowEvents(connection, ReplayPointer, 0);
    });

    private static void Connect(VirtualDisplay display, Action<nint> use)
    {
        var connection = XOpenDisplay(Text(display.Name));
        Assert.NotEqual(0, connection);
        use(connection);
        _ = XCloseDisplay(connection);
    }

    private static byte[] Text(string text) => System.Text.Encoding.ASCII.GetBytes($"{text}\0");

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XGrabButton(
        nint display, int button, int modifiers, nint window, int ownerEvents, int mask, int pointer, int keys, nint area, nint cursor);

    [DllImport(Xlib)]
    private static extern int XAllowEvents(nint display, int mode, nint time);

    [DllImport(Xlib)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
