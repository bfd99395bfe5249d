using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;
using Zelvo.Protocol.Backend;
using Zelvo.Server.Rooms;

namespace Zelvo.Server.Backend;

/// <summary>
/// The whole backend, without sockets: a request goes in and a response comes out. Any thread may call. Each request writes
/// in one transaction, so a refused one changes nothing and an answered one is stored.
/// </summary>
public sealed class BackendService : ITokenChecker, IDisposable
{
    private readonly ILogger log;
    private readonly Database database;
    private readonly Tickets tickets;
    private readonly Router router;

    public BackendService(
        BackendSettings settings,
        BackendStorage storage,
        TimeProvider clock,
        RandomNumberGenerator random,
        ILogger log,
        IPasswordHasher<Credential>? hasher = null)
    {
        this.log = log;
        var content = new ContentFiles(settings.ContentFolder);
        database = new Database(storage.DatabasePath);
        tickets = new Tickets(database, clock, random);
        var limiter = new LoginLimiter(settings.LoginsPerMinute, clock);
        var credentials = new Credentials(database, random, hasher ?? new PasswordHasher<Credential>());
        var accounts = new Accounts(database, credentials, random);
        var logins = new Logins(settings, database, accounts, credentials, tickets);
        var links = new Links(database, accounts, credentials, limiter);
        var inventories = new Inventories(settings, database);
        var leaderboards = new Leaderboards(settings, database, clock);

        var functions = new CloudFunctions(database, tickets);
        new StoredPreferences(database).AddTo(functions);
        new ScoreFunctions(leaderboards).AddTo(functions);
        new HistoryFunctions(leaderboards, accounts).AddTo(functions);

        router = new Router(database, tickets, limiter);
        router.MapDownloads(ContentPaths.Root, content.Find);
        router.MapOpen(BackendApi.Login, logins.Login);
        router.MapOpen(BackendApi.RecoverAccount, new Recovery(settings, storage.OutboxFolder, credentials, log).Request);
        router.Map(BackendApi.MultiplayerToken, logins.IssueMultiplayerToken);
        router.Map(BackendApi.Time, (_, _) => new TimeResult(clock.GetUtcNow().UtcDateTime));
        router.Map(BackendApi.CloudFunction, functions.Run);
        router.Map(BackendApi.Account, (caller, _) => accounts.Describe(caller.PlayerId));
        router.Map(BackendApi.SetDisplayName, accounts.Rename);
        router.MapSlow(BackendApi.Link, links.Link);
        router.Map(BackendApi.Unlink, links.Unlink);
        router.Map(BackendApi.Inventory, (caller, _) => inventories.Of(caller.PlayerId));
        router.Map(BackendApi.AddCurrency, inventories.Add);
        router.Map(BackendApi.SubtractCurrency, inventories.Subtract);
        new ArchiveFiles(settings, database, leaderboards).AddTo(router);
    }

    public BackendResponse Handle(BackendRequest request)
    {
        try
        {
            return router.Route(request);
        }
        catch (RefusalException refusal)
        {
            return BackendResponse.Refusal(refusal.Error);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.LogError(exception, "The backend's storage failed");
            return BackendResponse.Refusal(new(BackendErrorCode.ServiceUnavailable, "The service is unavailable"));
        }
    }

    /// <summary>The player to whom a multiplayer token was issued; null when it is unknown or has expired.</summary>
    public string? UserIdOf(string token) => tickets.OwnerOf(TicketKind.Multiplayer, token);

    public void Dispose() => database.Dispose();
}
