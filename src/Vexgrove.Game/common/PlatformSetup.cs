// What the game tells the platform layer about itself as soon as the game assembly is loaded.
using System.Globalization;
using System.Runtime.CompilerServices;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Realtime;

namespace Vexgrove.Game.Common;

internal static class PlatformSetup
{
    // Runs before any game code, in every host (desktop, tests, benchmarks), so no start-up path can forget it.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Apply()
    {
        Application.version = GameInfo.ClientVersion.ToString(CultureInfo.InvariantCulture);
        RealtimeSettings.StoredAccount = RequestHeader.StoredAccount;
    }
}
