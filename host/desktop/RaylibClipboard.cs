using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>The desktop clipboard through the window system.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
