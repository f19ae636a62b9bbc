namespace Vexgrove.Engine.Device;

/// <summary>Copy and paste of text ("copy the account id" buttons).</summary>
public static class Clipboard
{
    public static IClipboard Backend { get; set; } = new MemoryClipboard();

    public static string text
    {
        get => Backend.GetText();
        set => Backend.SetText(value ?? "");
    }
}
