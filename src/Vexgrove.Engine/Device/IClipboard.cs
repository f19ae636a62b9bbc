namespace Vexgrove.Engine.Device;

/// <summary>The system clipboard; the desktop provides the window's, headless runs keep one in memory.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
