using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;

namespace Tidewake.Server;

/// <summary>The server on its own, over HTTP: one minimal-API endpoint that hands every request to the game server.</summary>
public static class ServerHost
{
    /// <summary>The address served when none is given: loopback only.</summary>
    public const string DEFAULT_LISTEN = "http://127.0.0.1:8480";

    /// <summary>Builds a web application that serves a game server at an address ("http://127.0.0.1:0" picks a free port).</summary>
    public static WebApplication Build(GameServer server, string listen)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(listen);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // The server answers an oversized request itself with "NG"; Kestrel only stops what is far beyond that.
            kestrel.Limits.MaxRequestBodySize = server.Options.MaxBodyBytes + 1L;
            kestrel.Limits.MaxRequestLineSize = Math.Max(64 * 1024, server.Options.MaxAddressLength * 4);
            kestrel.Limits.MaxRequestHeadersTotalSize = Math.Max(kestrel.Limits.MaxRequestHeadersTotalSize, kestrel.Limits.MaxRequestLineSize);
            kestrel.AddServerHeader = false;
            // A client that shuts its sending side after a request still gets the answer.
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(next => connection => next(new HalfClosedConnection(connection))));
        });
        // The game server reports its own failures to the fault sink; the web host's chatter is not wanted.
        builder.Logging.ClearProviders();

        WebApplication app = builder.Build();
        app.Map("/{**path}", (HttpContext context) => Serve(server, context));
        return app;
    }

    /// <summary>The addresses the application listens on once started (with the real port in place of 0).</summary>
    public static IReadOnlyCollection<string> Addresses(WebApplication app) =>
        app.Services.GetService(typeof(Microsoft.AspNetCore.Hosting.Server.IServer)) is Microsoft.AspNetCore.Hosting.Server.IServer web &&
        web.Features.Get<Microsoft.AspNetCore.Hosting.Server.Features.IServerAddressesFeature>() is { } feature
            ? [.. feature.Addresses]
            : [];

    private static async Task Serve(GameServer server, HttpContext context)
    {
        HttpRequest request = context.Request;
        string target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? (request.Path + request.QueryString).ToString();
        int question = target.IndexOf('?', StringComparison.Ordinal);
        string path = question < 0 ? target : target[..question];
        string query = question < 0 ? "" : target[(question + 1)..];

        (byte[]? body, string? refused) = await ReadBody(request, server.Options.MaxBodyBytes, context.Features.Get<HalfClosedConnection>()).ConfigureAwait(false);
        Reply reply = refused != null
            ? Reply.Refuse(Refusal.BAD_REQUEST, refused)
            : server.Handle(new ServerCall(request.Method, path, query, body, Peer(context.Connection.RemoteIpAddress)));

        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body).ConfigureAwait(false);
    }

    /// <summary>The far end's address as text; an IPv4 address reached over an IPv6 socket reads as the IPv4 address.</summary>
    private static string Peer(System.Net.IPAddress? remote) =>
        remote == null ? "" : (remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote).ToString();

    private const string TOO_LARGE = "The request's body is too large.";
    private const string CUT_OFF = "The request's body ends before its stated length.";

    /// <summary>The body (null when there is none), or why it was not read: larger than the limit, or cut off before its
    /// stated length (the sender stopped, shut its side of the connection or went away part way).</summary>
    private static async Task<(byte[]? Body, string? Refused)> ReadBody(HttpRequest request, int limit, HalfClosedConnection? connection)
    {
        if (request.ContentLength > limit) return (null, TOO_LARGE);
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        if (connection != null) connection.ReadingABody = true;
        try
        {
            while (true)
            {
                int read = await request.Body.ReadAsync(buffer).ConfigureAwait(false);
                if (read == 0) break;
                if (copy.Length + read > limit) return (null, TOO_LARGE);
                copy.Write(buffer, 0, read);
            }
        }
        catch (BadHttpRequestException bad)
        {
            return (null, bad.StatusCode == StatusCodes.Status413PayloadTooLarge ? TOO_LARGE : CUT_OFF);
        }
        catch (BodyCutOffException)
        {
            return (null, CUT_OFF);
        }
        catch (IOException cut)
        {
            // A chunk size past what a count of bytes holds overflows as the web host reads it: no body of the limit's
            // size says that; any other failure of the stream cuts the body short.
            return (null, cut.InnerException is OverflowException ? TOO_LARGE : CUT_OFF);
        }
        finally
        {
            if (connection != null) connection.ReadingABody = false;
        }
        return (copy.Length == 0 && !HttpMethods.IsPost(request.Method) ? null : copy.ToArray(), null);
    }
}
