using Raylib_cs;
using Vexgrove.Engine.Device;

namespace Vexgrove.Desktop;

/// <summary>The system clipboard through the window (only while the window is open).</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
