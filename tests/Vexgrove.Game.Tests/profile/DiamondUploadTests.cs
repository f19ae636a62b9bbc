/*
 * Checks that a diamond balance is stored on the device at once and reaches the server later,
 * while the host is stepped. Postdatacapkimcuong returns an upload whose Finished also becomes
 * true on failure; a failed one stays in DiamondUpload.Pending and is retried.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Server.Profile;

namespace Vexgrove.Game.Tests.Profile;

public sealed class DiamondUploadTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>
    /// Blocks on the database read so that plain tests can use it; null means the server has no
    /// balance for this device.
    /// </summary>
    private int? ServerBalance() =>
        DiamondBalances.Read(_s.Server.Host.Db, 1, Vexgrove.Engine.Device.SystemInfo.deviceUniqueIdentifier).GetAwaiter().GetResult();

    [Fact]
    public void Two_quick_changes_post_twice_and_the_server_keeps_the_second_balance()
    {
        var host = new HeadlessHost();
        var a = DiamondUpload.Postdatacapkimcuong(150);
        // Read before the host has taken a step, so the local balance doesn't wait for the upload.
        Assert.Equal(150, PlayerPrefs.GetInt("DBKimCuong1"));
        var b = DiamondUpload.Postdatacapkimcuong(0);
        Assert.Equal(0, PlayerPrefs.GetInt("DBKimCuong1"));
        host.StepUntil(() => a.Finished && b.Finished, 600, "both diamond uploads");

        var lines = _s.Requests("capnhatsokimcuong.php");
        // Sorted before comparing, so the order of the log lines doesn't matter. The balance check
        // below shows which one won.
        Assert.Equal(["150", "0"], lines.Select(l => InventoryServer.Fields(l)["kimcuonghientai"]).Order().Reverse());
        Assert.Equal(0, ServerBalance());
    }

    [Fact]
    public void The_free_tiers_and_check_in_leave_the_language_out()
    {
        var host = new HeadlessHost();
        var up = DiamondUpload.Postdatacapkimcuong(9, withLanguage: false);
        host.StepUntil(() => up.Finished, 600, "the diamond upload");
        var fields = InventoryServer.Fields(_s.Requests("capnhatsokimcuong.php").Single());
        // Compares the full list of field names in order, so an added language field would fail
        // it.
        Assert.Equal(["madinhdanh", "idtaikhoan", "Sever", "kimcuonghientai"], fields.Keys);
        Assert.Equal(9, ServerBalance());
    }

    [Fact]
    public void Spent_offline_the_record_holds_the_new_balance_and_the_server_gets_it_when_it_is_back()
    {
        var host = new HeadlessHost();
        var live = ServerUrl.Base;
        ServerUrl.Base = InventoryServer.DeadUrl();
        var up = DiamondUpload.Postdatacapkimcuong(70);
        host.StepUntil(() => up.Finished, 600, "the failed diamond upload");
        Assert.Equal(70, PlayerPrefs.GetInt("DBKimCuong1"));
        Assert.True(DiamondUpload.Pending.IsPending);
        Assert.Null(ServerBalance());

        // Changed without a new upload. The server ending on 65 and not 70 shows that the retry
        // sends the balance of the moment.
        PlayerPrefs.SetInt("DBKimCuong1", 65);
        ServerUrl.Base = live;
        // Up to 4200 steps instead of 600, because the retry comes some time after the failure.
        host.StepUntil(() => !DiamondUpload.Pending.IsPending, 60 * 70, "the retry of the diamond upload");
        Assert.Equal(65, ServerBalance());
    }
}
