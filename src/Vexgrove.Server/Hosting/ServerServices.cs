using Vexgrove.Server.Accounts;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Hosting;

/// <summary>The shared services of one running server, handed to every request.</summary>
internal sealed record ServerServices(Database Db, AccountStore Accounts, ServerSettings Settings, TimeProvider Clock, Vexgrove.Game.Shop.IDrawSource Draws);
