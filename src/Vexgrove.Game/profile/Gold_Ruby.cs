using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The wallet: balances kept in the preferences store under per-server keys. Only the reads that the
/// stat model and the balance labels need live here so far; the start-up and the shop add the rest.
/// </summary>
public sealed class Gold_Ruby
{
    /// <summary>Gold balance, "Vang{0}".</summary>
    public int Vang() => PlayerPrefs.GetInt(ServerKeys.Key("Vang{0}"), 0);

    /// <summary>Diamond balance, "Ruby{0}".</summary>
    public int Ruby() => PlayerPrefs.GetInt(ServerKeys.Key("Ruby{0}"), 0);

    /// <summary>Inner power on hand, "NoiLuc{0}".</summary>
    public int NoiLuc() => PlayerPrefs.GetInt(ServerKeys.Key("NoiLuc{0}"), 0);

    /// <summary>Inner-power points already converted, "DiemNoiLuc{0}": the breakthrough level is computed from them.</summary>
    public int DiemNoiLuc() => PlayerPrefs.GetInt(ServerKeys.Key("DiemNoiLuc{0}"), 0);

    /// <summary>Adds to the gold balance; the caller syncs the new balance. Balances are not checked here.</summary>
    public void ThemVang(int sovang) => PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), Vang() + sovang);

    /// <summary>Adds to the diamond balance; the caller uploads the new balance. Balances are not checked here.</summary>
    public void ThemKimCuong(int sokimcuong) => PlayerPrefs.SetInt(ServerKeys.Key("Ruby{0}"), Ruby() + sokimcuong);
}
