using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Mail;

/// <summary>
/// Server mail with an attached item: what a grant could not fit into the player's bag waits here.
/// <see cref="Send"/> runs inside the granting transaction, so the mail exists exactly when the grant does.
/// </summary>
public sealed class MailModule : ServerModule
{
    public override IEnumerable<Migration> Migrations =>
    [
        new("mail-001",
            """
            CREATE TABLE mail_items (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                sent_at BIGINT NOT NULL,
                title TEXT NOT NULL,
                item BIGINT NOT NULL,
                quantity BIGINT NOT NULL,
                claimed BIGINT NOT NULL DEFAULT 0)
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints) { }
}

public static class Mail
{
    /// <summary>Sends one mail carrying <paramref name="quantity"/> of item <paramref name="item"/>.</summary>
    public static Task Send(DbSession s, int server, string device, string title, int item, int quantity, long now) => s.Execute(
        "INSERT INTO mail_items (server, device, sent_at, title, item, quantity) VALUES (@s, @d, @t, @title, @i, @q)",
        ("s", server), ("d", device), ("t", now), ("title", title), ("i", item), ("q", quantity));
}
