/*
 * Holds eight text entries whose keys carry the prefix "TextBoVuKhi.", which keeps them apart from
 * the unprefixed keys of Textbosung; that class owns an instance and yields these entries last in
 * AllEntries.
 */
using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Menu;

/// <summary>The localised names of the eight equipment slots.</summary>
public sealed class TextBoVuKhi
{
    public readonly LocalizedString VuKhi = new("TextBoVuKhi.VuKhi");
    public readonly LocalizedString Non = new("TextBoVuKhi.Non");
    public readonly LocalizedString Ao = new("TextBoVuKhi.Ao");
    public readonly LocalizedString BuaHoMenh = new("TextBoVuKhi.BuaHoMenh");
    public readonly LocalizedString BaoTay = new("TextBoVuKhi.BaoTay");
    public readonly LocalizedString Nhan = new("TextBoVuKhi.Nhan");
    public readonly LocalizedString DayChuyen = new("TextBoVuKhi.DayChuyen");
    public readonly LocalizedString Giay = new("TextBoVuKhi.Giay");
}
