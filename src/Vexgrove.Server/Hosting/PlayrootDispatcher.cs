using System.Buffers;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vexgrove.Server.Endpoints;

namespace Vexgrove.Server.Hosting;

/// <summary>
/// Serves POST /playroot/{name} from the <see cref="EndpointRegistry"/>, names compared
/// case-sensitively, every reply text/plain UTF-8.
///
/// Replies that are not the endpoint's own: 404 "NotFound", 405 "MethodNotAllowed", 400
/// "BadRequest" (body over 1 MB, a multipart body, or a field refused by the form helpers), 403
/// "Denied" (account check), 500 "Fault" for anything the endpoint did not expect; the fault goes
/// to the server log, the client never sees a stack trace. None of them is "Err".
/// </summary>
internal sealed class PlayrootDispatcher(EndpointRegistry registry, ServerServices services, ILogger logger)
{
    public const int MaxBodyBytes = 1 << 20;
    private const int MaxDrainBytes = 16 << 20;
    private const string Prefix = "/playroot/";

    public async Task Handle(HttpContext ctx)
    {
        var path = ctx.Request.Path.Value ?? "";
        if (!path.StartsWith(Prefix, StringComparison.Ordinal)
            || !registry.TryGet(path[Prefix.Length..], out var handler))
        {
            await Reply(ctx, HttpStatusCode.NotFound, "NotFound");
            return;
        }
        if (!HttpMethods.IsPost(ctx.Request.Method))
        {
            await Reply(ctx, HttpStatusCode.MethodNotAllowed, "MethodNotAllowed");
            return;
        }
        var name = path[Prefix.Length..];
        string body;
        try
        {
            var contentType = ctx.Request.ContentType ?? "";
            if (contentType.StartsWith("multipart/", StringComparison.OrdinalIgnoreCase))
                throw EndpointRefusal.BadRequest();
            var form = await ReadForm(ctx);
            body = await handler(new EndpointRequest(name, form, services, ctx));
        }
        catch (EndpointRefusal refusal)
        {
            await Reply(ctx, refusal.Status, refusal.Word);
            return;
        }
        catch (Exception) when (ctx.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            logger.LogError(e, "endpoint {Endpoint} failed", name);
            await Reply(ctx, HttpStatusCode.InternalServerError, "Fault");
            return;
        }
        await Reply(ctx, HttpStatusCode.OK, body);
    }

    private static async Task<FormFields> ReadForm(HttpContext ctx)
    {
        var declared = ctx.Request.ContentLength;
        if (declared > MaxBodyBytes)
        {
            await Drain(ctx.Request.Body, 0);
            throw EndpointRefusal.BadRequest();
        }
        var buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(declared ?? 4096, MaxBodyBytes) + 1);
        try
        {
            var total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    var bigger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, MaxBodyBytes + 1));
                    buffer.AsSpan(0, total).CopyTo(bigger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = bigger;
                }
                var n = await ctx.Request.Body.ReadAsync(buffer.AsMemory(total, buffer.Length - total), ctx.RequestAborted);
                if (n == 0)
                    break;
                total += n;
                if (total > MaxBodyBytes)
                {
                    await Drain(ctx.Request.Body, total);
                    throw EndpointRefusal.BadRequest();
                }
            }
            return FormFields.Parse(buffer.AsSpan(0, total));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // Reading the rest of a refused body lets the client see the 400 instead of a reset connection;
    // past a bound the connection is simply closed after the reply.
    private static async Task Drain(Stream body, int alreadyRead)
    {
        var scratch = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            var total = alreadyRead;
            int n;
            while (total < MaxDrainBytes && (n = await body.ReadAsync(scratch)) > 0)
                total += n;
        }
        catch (IOException)
        {
            // includes Kestrel's BadHttpRequestException: the client gave up or broke the framing
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }

    private static Task Reply(HttpContext ctx, HttpStatusCode status, string text)
    {
        ctx.Response.StatusCode = (int)status;
        ctx.Response.ContentType = "text/plain; charset=utf-8";
        var bytes = Encoding.UTF8.GetBytes(text);
        ctx.Response.ContentLength = bytes.Length;
        return ctx.Response.Body.WriteAsync(bytes, ctx.RequestAborted).AsTask();
    }
}
