using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Accounts;

/// <summary>
/// What the server does once the device shows that an awaiting reply arrived (see
/// <see cref="AccountStore.Await"/>): <see cref="Run"/> inside the confirming write. Requests to the
/// endpoints in <see cref="NotBy"/> prove nothing (the device may send them beside the awaiting
/// request, before its reply is in) and confirm nothing.
/// </summary>
public sealed record ReplyConfirmation(Func<DbSession, Account, Task> Run, IReadOnlySet<string> NotBy);
