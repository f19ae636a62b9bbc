using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Endpoints;

/// <summary>
/// One subsystem's part of the game server: its tables and its endpoints, in its own folder
/// (Profile/, Inventory/, ...). Every non-abstract subclass in this assembly with a public
/// parameterless constructor is found and added at start; nothing else needs editing.
///
/// <code>
/// public sealed class WalletModule : ServerModule
/// {
///     public override IEnumerable&lt;Migration&gt; Migrations =>
///     [
///         new("wallet-001", "CREATE TABLE wallets (server BIGINT NOT NULL, device TEXT NOT NULL, gold BIGINT NOT NULL, PRIMARY KEY (server, device))"),
///     ];
///
///     public override void MapEndpoints(EndpointRegistry endpoints)
///     {
///         endpoints.Add("getgold.php", async req =>
///         {
///             var account = await req.RequireAccount();
///             var gold = await req.Db.Read(s => s.Scalar("SELECT gold FROM wallets WHERE server = @s AND device = @d",
///                 ("s", account.Server), ("d", account.Device)));
///             return Convert.ToString(gold ?? 0, CultureInfo.InvariantCulture)!;
///         });
///     }
/// }
/// </code>
///
/// Migration ids are global: prefix them with the module's word ("wallet-001"). Modules are applied
/// in the order of <see cref="Order"/> and then of their type names, so a module's tables exist
/// before any module with a higher order.
/// </summary>
public abstract class ServerModule
{
    /// <summary>Lower runs first; the account tables use 0, subsystems keep the default 100.</summary>
    public virtual int Order => 100;

    public virtual IEnumerable<Migration> Migrations => [];

    public abstract void MapEndpoints(EndpointRegistry endpoints);
}
