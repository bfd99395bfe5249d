/*
 * Translates SDL events into calls on the interface's Input, and carries what the interface asks
 * for back to SDL. Handle takes one event at a time and drops what no case matches. ShowState
 * works the other way: it compares the cursor and typing area that Input wants with the last ones
 * applied, and calls SDL only when they differ. Mouse positions are scaled to pixels on the way
 * in, and the typing area is scaled back on the way out.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using Zelvo.Ui;
using static SDL.SDL3;

namespace Zelvo.Poker.Desktop;

/// <summary>Hands the window's pointer and keyboard to the interface. SDL reports a finger as a mouse.</summary>
internal sealed unsafe class WindowInput(GameWindow window, Input input) : IDisposable
{
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* caret = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    /// <summary>
    /// Starts at the enum's default value, so SDL is not called until the interface asks for
    /// another one.
    /// </summary>
    private Cursor shownCursor;
    /// <summary>
    /// In pixels, as the interface gives it; null while no field is being edited.
    /// </summary>
    private SKRect? typingArea;

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToPixels(happened.motion.x, happened.motion.y));
                break;
            // The condition covers both press and release, so other buttons never reach the
            // interface.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                HandleButton(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            // A key that ToKey doesn't map is dropped here; the characters it types arrive as text
            // input events.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(happened.key.key) is { } key:
                input.KeyDown(key, ToModifiers(happened.key.mod), happened.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TypeText(happened.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>Gives the pointer its shape, and keeps the system's text input on while a field is being edited.</summary>
    public void ShowState()
    {
        if (input.Cursor != shownCursor)
        {
            shownCursor = input.Cursor;
            SDL_SetCursor(shownCursor switch { Cursor.Hand => hand, Cursor.Text => caret, _ => SDL_GetDefaultCursor() });
        }

        // A field that moves while it is edited also counts as a change, and starts typing again
        // with the new area.
        if (input.TextInputArea != typingArea)
        {
            typingArea = input.TextInputArea;
            _ = typingArea is { } area ? StartTyping(area) : SDL_StopTextInput(window.Handle);
        }
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        SDL_DestroyCursor(caret);
    }

    private static Key? ToKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // Windows reports AltGr, which types letters such as the Polish ą, as Ctrl with Alt.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Alt cancels only the shortcut: Shift with Ctrl gives both modifiers, Shift with Ctrl and
        // Alt gives Shift alone.
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    private void HandleButton(in SDL_MouseButtonEvent button)
    {
        if (button.down)
        {
            input.PointerDown(ToPixels(button.x, button.y), button.clicks);
            return;
        }

        input.PointerUp(ToPixels(button.x, button.y));
        // A lifted finger leaves no pointer hovering over the window. The release goes first,
        // while the pointer still has its position.
        if (button.which == SDL_TOUCH_MOUSEID)
        {
            input.PointerLeave();
        }
    }

    private SDLBool StartTyping(SKRect pixels)
    {
        // SDL wants window coordinates: at a density of 2, an area 200 pixels wide from x = 100
        // becomes 100 wide from x = 50.
        var box = SKRectI.Round(SKMatrix.CreateScale(1 / window.PixelDensity, 1 / window.PixelDensity).MapRect(pixels));
        var area = new SDL_Rect { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        return SDL_StartTextInput(window.Handle);
    }

    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;
}
