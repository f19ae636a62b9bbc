namespace Vexgrove.Game.Common;

/// <summary>Which of the three request headers a post begins with (see <see cref="RequestHeader"/>).</summary>
public enum HeaderKind
{
    Full,
    WithoutLanguage,
    DeviceOnly,
}
