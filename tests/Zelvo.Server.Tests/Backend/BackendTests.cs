/*
 * Checks the backend's answers, limits, tickets and storage. Most tests go over HTTP to a
 * LoopbackServer through RawPlayer, which sends the ticket from its last LogIn with later calls.
 * Where a test must choose the sender's address, the hasher or a second service over the same
 * data, it calls the service directly. Limits and expiry follow the world's clock, so tests
 * advance that and do not wait. StoredText and LogLines show what a request left behind.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Protocol.Backend;
using Zelvo.Server.Backend;

namespace Zelvo.Server.Tests.Backend;

/// <summary>The backend as any HTTP client meets it.</summary>
public sealed class BackendTests : IDisposable
{
    private readonly World world = new();
    private readonly LoopbackServer server;
    private readonly RawPlayer player;

    public BackendTests()
    {
        // A test that logs in more than six times within one minute of the world's clock is
        // answered with 429.
        server = new LoopbackServer(world, new() { LoginsPerMinute = 6 });
        player = new RawPlayer(world, VirtualBackend.Address, "first-installation");
    }

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void Bad_requests_get_a_4xx_answer_with_a_reason_and_change_nothing()
    {
        var ticket = player.LogIn().SessionTicket;
        // Taken after the login, whose own writes would otherwise count as a change.
        var stored = server.StoredText();
        (string Path, string Body, string? Ticket, int Status)[] cases =
        [
            ("api/time", "{}", null, 401),
            ("api/time", "{}", "guessed", 401),
            ("api/time", "null", ticket, 400),
            ("api/nothing", "{}", ticket, 404),
            ("api/login", "{", null, 400),
            ("api/login", """{"TitleId":"ZPKR","Credential":null}""", null, 400),
            ("api/login", """{"TitleId":"ZPKR","Credential":{"Kind":1,"Secret":""},"CreateAccount":true}""", null, 400),
            ("api/login", """{"TitleId":"ELSE","Credential":{"Kind":1,"Secret":"new"},"CreateAccount":true}""", null, 400),
            ("api/recover", """{"TitleId":"ZPKR","Email":"\"a\r\n Bcc: b\"@example.com"}""", null, 400),
            ("api/multiplayer-token", """{"AppId":"another game"}""", ticket, 400),
            ("api/function", """{"Function":"Unknown","Parameters":{}}""", ticket, 404),
            ("api/function", """{"Function":"UpdateUserData","Parameters":{"Revision":"x"}}""", ticket, 400),
            ("api/function", """{"Function":"SetSessionTicket","Parameters":{"a":1,"a":2}}""", ticket, 400),
            ("api/function", """{"Function":"SetSessionTicket","Parameters":{"SessionTicket":"\ud800"}}""", ticket, 400),
            ("api/function", $$"""{"Function":"{{new string('x', BackendRequest.LargestBody)}}"}""", ticket, 413),
        ];

        // The cases go from a missing or unknown ticket through broken JSON, null or empty fields,
        // duplicate keys and a lone surrogate to a body just over the limit: LargestBody letters
        // plus the JSON around them.
        foreach (var (path, body, bearer, status) in cases)
        {
            var response = server.Answer(FetchRequest.Json(VirtualBackend.Address + path, body).WithTicket(bearer));
            // The body is part of both tuples only so that a failure shows which case it was.
            Assert.Equal((body, status), (body, response.Status));
            Assert.NotEmpty(response.Read<BackendError>().Message);
        }

        Assert.Equal(stored, server.StoredText());
        // A client's mistake must not fill the operator's log.
        Assert.Empty(server.LogLines);
    }

    [Theory]
    [InlineData("Content-Length: 50000000", "HTTP/1.1 413")]
    [InlineData("Transfer-Encoding: chunked", "HTTP/1.1 400")]
    public void A_body_that_cannot_be_read_is_refused_without_an_error_in_the_log(string header, string expected)
    {
        // A raw socket is used because an ordinary HTTP client would not send a message this
        // broken. The read timeout turns a server that keeps waiting into a failure.
        using var socket = new TcpClient(server.Host.Address.Host, server.Host.Address.Port) { ReceiveTimeout = 30_000 };
        // The same ten bytes follow either header. With the length header they are far fewer than
        // the 50,000,000 announced, so the refusal must come from the header alone; with the
        // chunked one they are no valid chunk size.
        socket.GetStream().Write(Encoding.ASCII.GetBytes($"POST /api/login HTTP/1.1\r\nHost: a\r\n{header}\r\n\r\nno chunk\r\n"));

        Assert.StartsWith(expected, new StreamReader(socket.GetStream()).ReadLine());
        Assert.Empty(server.LogLines);
    }

    [Fact]
    public void Logins_over_the_limit_are_busy_until_the_minute_is_over_and_other_addresses_are_not_affected()
    {
        // Six logins use up the minute and the seventh is refused. The clock stands still
        // meanwhile, so the result does not depend on the speed of the test.
        Assert.Equal([200, 200, 200, 200, 200, 200, 429], Enumerable.Range(0, 7).Select(_ => player.TryLogIn().Status));
        Assert.Equal(1199, (int)player.TryLogIn().Read<BackendError>().Code);
        world.Clock.Advance(60);
        Assert.Equal(200, player.TryLogIn().Status);

        world.Backend.Settings = new() { LoginsPerMinute = 1 };
        string[] addresses = ["10.0.0.1", "10.0.0.1", "10.0.0.2"];
        // Only the body of this request is used; Handle below receives it together with a chosen
        // sender address.
        var body = BackendRequests.Post("", BackendApi.Login, player.Login).Body;
        Assert.Equal(
            [200, 429, 200],
            addresses.Select(from => world.Backend.Service.Handle(new(BackendApi.Login.Path, body, null, from)).Status));
    }

    [Fact]
    public void Tickets_outlive_a_restart_expire_and_are_stored_only_as_hashes()
    {
        var login = player.LogIn();
        var token = player.Call(
            BackendApi.MultiplayerToken, new(ServiceDefaults.MultiplayerAppId)).Read<MultiplayerTokenResult>().Token;
        // Hands the ticket to a script function as well, so that the search of the stored text
        // below also covers what that call may store.
        player.Run("SetSessionTicket", new { login.SessionTicket });

        server.Restart();
        var storage = BackendStorage.In(server.DataFolder);
        // A second service over the same folder can be asked directly whom a token belongs to,
        // which the HTTP interface does not tell.
        using var sameData = new BackendService(new(), storage, world.Clock, new SeededSecureRandom(1), NullLogger.Instance);

        Assert.Equal(200, player.Call(BackendApi.Time, new()).Status);
        Assert.Equal(login.PlayerId, sameData.UserIdOf(token));
        // A session ticket is not accepted as a multiplayer token, although both belong to the
        // same player.
        Assert.Null(sameData.UserIdOf(login.SessionTicket));
        // Finding the player's id proves that StoredText does show the account, without which the
        // missing secrets below would mean nothing.
        Assert.Contains(login.PlayerId, server.StoredText());
        Assert.All(
            [player.Login.Credential.Secret, login.SessionTicket, token],
            secret => Assert.DoesNotContain(secret, server.StoredText()));

        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(401, player.Call(BackendApi.Time, new()).Status);
        // Together with the day above this makes 30 days, after which the multiplayer token has
        // expired too. The session ticket was already refused after one day.
        world.Clock.Advance(TimeSpan.FromDays(29));
        Assert.Null(sameData.UserIdOf(token));
    }

    [Fact]
    public void A_call_acts_only_on_the_account_of_its_own_ticket()
    {
        var victim = player.LogIn();
        var intruder = new RawPlayer(world, VirtualBackend.Address, "second-installation");
        intruder.LogIn();
        // A valid batch to which the victim's ticket and player id are added as parameters. The
        // request itself still carries the intruder's own ticket.
        var batch = BackendJson.ToNode(new PreferenceBatch(new() { ["chips"] = "0" }, [], [], 9))!;
        (batch["SessionTicket"], batch["PlayerID"]) = (victim.SessionTicket, victim.PlayerId);

        intruder.Run("SetSessionTicket", new { victim.SessionTicket });
        // The call is answered normally, so it is the victim's data read below that shows whose
        // account was changed.
        Assert.Equal(0, (int)intruder.Run("UpdateUserData", batch).Result!["ResultType"]!);

        // Value is a string that itself holds JSON, so it has to be parsed once more.
        var stored = JsonNode.Parse((string)player.Run("GetAllPlayerPrefs", new { }).Result!["Value"]!)!;
        Assert.Equal("""{"revision":0,"playerPrefs":{}}""", stored.ToJsonString());
    }

    [Fact]
    public void A_player_can_store_only_so_much()
    {
        player.LogIn();
        var value = new string('x', 250_000);

        // Each value goes under a new key, so the sizes add up: four make 1,000,000 characters and
        // are accepted, the fifth would make 1,250,000. The refusal comes as a script error inside
        // the reply.
        var errors = Enumerable.Range(0, 5).Select(i =>
            player.Run("UpdateUserData", new PreferenceBatch(new() { [$"{i}"] = value }, [], [], i)).ScriptError);

        Assert.Equal([null, null, null, null, "Too much is stored"], errors);
    }

    [Fact]
    public void Others_are_served_while_a_password_is_being_hashed()
    {
        var hasher = new InterruptedHasher();
        using var backend = new BackendService(
            new(), new(":memory:", ""), world.Clock, new SeededSecureRandom(1), NullLogger.Instance, hasher);
        var served = new List<bool>();
        // Runs in the middle of a hash and lets another thread log in. If the service held a lock
        // while hashing, that thread could not finish, and after 20 s Join would add false to the
        // list instead of hanging the test.
        hasher.Meanwhile = () =>
        {
            var other = new Thread(() => Post(BackendApi.Login, player.Login));
            other.Start();
            served.Add(other.Join(TimeSpan.FromSeconds(20)));
        };
        var password = new Credential(AccountType.PlayFab, "a password", "Marta");
        // This login uses the installation id and needs no password hash, so it adds nothing to
        // served. Its session is needed to link the password.
        Assert.True(BackendJson.TryRead(Post(BackendApi.Login, player.Login).Body, out LoginResult? session));

        Assert.Equal(401, Post(BackendApi.Login, new(ServiceDefaults.TitleId, password)).Status);
        Assert.Equal(200, Post(BackendApi.Link, new(password, "marta@example.com"), session.SessionTicket).Status);
        Assert.Equal(200, Post(BackendApi.Login, new(ServiceDefaults.TitleId, password)).Status);

        // Three entries for three password requests, which fits one hash each, the refused login
        // of a name not yet linked included.
        Assert.Equal([true, true, true], served);

        BackendResponse Post<TRequest, TResult>(BackendOperation<TRequest, TResult> operation, TRequest request, string ticket = "") =>
            backend.Handle(
                new(operation.Path, Encoding.UTF8.GetBytes(BackendJson.Write(request)), BackendApi.BearerPrefix + ticket, "here"));
    }

    /// <summary>
    /// The escaped slashes keep the client from resolving the dots before it sends the path. The
    /// double slash leaves an absolute path after the folder name, which must not lead out of that
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(ContentPaths.VersionFile, 200)]
    [InlineData(ContentPaths.PrivacyPolicy, 200)]
    [InlineData("content/apprater.json", 200)]
    [InlineData("content/ai-spawn.tsv", 200)]
    [InlineData("content/..%2F..%2FZelvo.Server.dll", 404)]
    [InlineData("content//etc/passwd", 404)]
    [InlineData("content/project-plugin-params-current.txt", 404)]
    public void Only_the_served_folder_can_be_downloaded(string path, int status) =>
        Assert.Equal(status, server.Answer(new FetchRequest(VirtualBackend.Address + path)).Status);

    private sealed class InterruptedHasher : PasswordHasher<Credential>
    {
        /// <summary>
        /// While this is null the class hashes like its base, which lets a test set up its service
        /// first.
        /// </summary>
        public Action? Meanwhile { get; set; }

        public override string HashPassword(Credential user, string password)
        {
            // Called before the real work and on the thread of the request, so the request is
            // still in progress while the action runs.
            Meanwhile?.Invoke();
            return base.HashPassword(user, password);
        }

        public override PasswordVerificationResult VerifyHashedPassword(Credential user, string hashedPassword, string providedPassword)
        {
            Meanwhile?.Invoke();
            return base.VerifyHashedPassword(user, hashedPassword, providedPassword);
        }
    }
}
