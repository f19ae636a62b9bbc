namespace Vexgrove.Engine.Device;

/// <summary>The platform the game runs on. Phones are listed because the game's rules name them.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
