namespace Vexgrove.Game.Menu;

/// <summary>The settings shared by the loading and menu scenes: music and effect volumes (decibels) and the chosen frame rate.</summary>
public sealed class DataSetting
{
    private static DataSetting? _shared;

    /// <summary>The one settings object of the process.</summary>
    public static DataSetting Shared => _shared ??= new DataSetting();

    public float SizeVolume;
    public float SizeVolumeSkill;
    public int FPS;
}
