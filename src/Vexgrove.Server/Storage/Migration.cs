namespace Vexgrove.Server.Storage;

/// <summary>
/// One schema step, applied once per database and remembered by its <see cref="Id"/> in the table
/// schema_migrations. Never edit a migration that has shipped: add a new one.
///
/// The SQL is the same for both engines, with three words written in braces where they differ:
/// {id} (an auto-numbered BIGINT primary key), {bytes} (BLOB / BYTEA) and {real} (a 64-bit float).
/// Write integers as BIGINT and flags as BIGINT 0/1. Several statements may be separated by ';'.
/// Every table has a "server" BIGINT column: one process serves game servers 1..N.
/// </summary>
public sealed record Migration(string Id, string Sql);
