/*
 * Runs a small web server that plays both the token service and the spreadsheet export for a
 * client. A request on the token path goes to Grant, which checks the signed assertion and hands
 * out TokenAnswer; other paths go to Export, which wants the bearer token and answers through
 * Sheet. Admit must be called for a client before it downloads, since it supplies the addresses
 * and the key. Requests are handled on server threads, so what they record goes into concurrent
 * queues.
 */
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Testing;

/// <summary>A token and export endpoint on a loopback port. It checks signatures against a key that it has made itself.</summary>
public sealed class SpreadsheetService : IDisposable
{
    public const string Token = "secret-token-7";
    public const string Password = "open sesame";

    /// <summary>
    /// Made once per process, at first use. Admit hands out the same bytes that IsSignedByAccount
    /// verifies with, so a second key would make signatures fail.
    /// </summary>
    private static readonly Lazy<byte[]> AccountKey = new(CreateKeyFile);

    private readonly WebApplication app;

    public SpreadsheetService()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port, so several instances can run side by side. The
        // real port is known only after the start.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(async context =>
        {
            var request = context.Request;
            var answer = request.Path == "/oauth2/v3/token" ? Grant(await request.ReadFormAsync()) : Export(request);
            context.Response.StatusCode = answer.Status;
            await context.Response.Body.WriteAsync(answer.Body);
        });
        // Starting on the thread pool keeps the blocking wait from deadlocking on a caller's
        // synchronization context.
        Task.Run(() => app.StartAsync()).Wait();
    }

    /// <summary>The claims of every assertion whose signature was good.</summary>
    public ConcurrentQueue<string> Claims { get; } = new();

    /// <summary>The path and query of every request that carried the token.</summary>
    public ConcurrentQueue<string> Exports { get; } = new();

    public FetchResponse TokenAnswer { get; set; } = FetchResponse.Text($$"""{"access_token":"{{Token}}","expires_in":1800}""");

    /// <summary>Answers an authorised request, by the sheet it asks for.</summary>
    public Func<string, FetchResponse> Sheet { get; set; } = gid => FetchResponse.Text($"About\t\r\nid\tvalue\r\n1\tsheet {gid}");

    /// <summary>
    /// The PKCS#12 export holds the private key too, which the client needs for signing. The
    /// certificate is valid from 1970 to 2069.
    /// </summary>
    public static byte[] CreateKeyFile()
    {
        using var key = RSA.Create(2048);
        using var certificate = new CertificateRequest("CN=tables", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(99));
        return certificate.Export(X509ContentType.Pkcs12, Password);
    }

    /// <summary>Gives a client the account, and the way here over real sockets.</summary>
    public void Admit(Client client)
    {
        // The authority includes the port chosen at the start.
        var host = new Uri(app.Urls.First()).Authority;
        var settings = new DriveSettings
        {
            TokenHost = host,
            ExportHost = host,
            DriveHost = host,
            DefaultDocumentId = "balance",
            KeyPassword = Password,
        };
        client.World.Web.PassThrough($"http://{host}/");
        client.Application.Host.Provide(settings);
        // The line above serves the application that exists now; this one serves those launched
        // later.
        client.Launching += application => application.Host.Provide(settings);
        client.Resources.Set("AuthParams/key", AccountKey.Value);
        client.Resources.Set(
            AuthManager.JWTParamsPath,
            """{"user":"robot","scope":"sheets","aud":"tokens","expireSeconds":600,"keyPath":"AuthParams/key"}""");
    }

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();

    private static bool IsSignedByAccount(string signed, string signature)
    {
        using var certificate = X509CertificateLoader.LoadPkcs12(AccountKey.Value, Password);
        using var key = certificate.GetRSAPublicKey()!;
        return key.VerifyData(
            Encoding.ASCII.GetBytes(signed), Base64Url.DecodeFromChars(signature), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    private static string Decode(string part) => Encoding.UTF8.GetString(Base64Url.DecodeFromChars(part));

    private FetchResponse Grant(IFormCollection form)
    {
        // The assertion must have exactly three parts, and its header must match character for
        // character. The signature covers the first two parts with the dot between them, still
        // encoded.
        if (form["grant_type"] != "urn:ietf:params:oauth:grant-type:jwt-bearer"
            || form["assertion"].ToString().Split('.') is not [var header, var claims, var signature]
            || Decode(header) != """{"alg":"RS256","typ":"JWT"}"""
            || !IsSignedByAccount($"{header}.{claims}", signature))
        {
            return FetchResponse.Text("""{"error":"invalid_grant"}""", 400);
        }

        Claims.Enqueue(Decode(claims));
        return TokenAnswer;
    }

    private FetchResponse Export(HttpRequest request)
    {
        if (request.Headers.Authorization != $"Bearer {Token}")
        {
            return FetchResponse.Text("", 401);
        }

        Exports.Enqueue(request.Path + request.QueryString);
        // Without a gid in the query, Sheet gets an empty string.
        return Sheet(request.Query["gid"].ToString());
    }
}
