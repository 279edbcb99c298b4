using Cinevale.Engine;
using SDL;

namespace Cinevale.Desktop;

/// <summary>The system clipboard through the window system.</summary>
public sealed class SdlClipboard : IClipboard
{
    public string? GetText() => SDL3.SDL_HasClipboardText() ? SDL3.SDL_GetClipboardText() : null;

    public void SetText(string text) => SDL3.SDL_SetClipboardText(text);
}
