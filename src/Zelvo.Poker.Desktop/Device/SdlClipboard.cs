/*
 * Reads and writes the system clipboard through SDL, with null read as empty.
 */
using Zelvo.Ui;
using static SDL.SDL3;

namespace Zelvo.Poker.Desktop;

internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
