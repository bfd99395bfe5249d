/*
 * Tests how AuthManager gets, keeps and loses its access token, with SpreadsheetService answering
 * and the clock driven by World. Most tests change one input first (the stored preferences, the
 * account resources or the service's answer). They then request authorisation and compare status,
 * token, failure reason, preferences and log. Stepping the world is what carries a request to its
 * end, so Authorise has to run it until the status leaves Authing.
 */
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Tests.DataTables;

public sealed class AuthorisationTests : DownloadTest
{
    [Fact]
    public void A_signed_assertion_buys_a_token_that_is_neither_logged_nor_stored_in_the_clear()
    {
        var refreshes = 0;
        AuthManager.AccessTokenRefreshedEvent += () => refreshes++;
        var now = Client.Clock.GetUtcNow().ToUnixTimeSeconds();

        // The request is made again inside Authorise while this one is still running; the refresh
        // count of 1 below shows that the two end in a single new token.
        Auth.RequestAuth();
        Authorise();
        World.RunFor(1);

        // The assertion is issued at the moment of the request and expires 600 seconds later, so
        // now must be read before the world runs.
        Assert.Equal($$"""{"iss":"robot","scope":"sheets","aud":"tokens","exp":{{now + 600}},"iat":{{now}}}""", Service.Claims.Last());
        Assert.Equal((SpreadsheetService.Token, 1), (Auth.AccessToken!.Token, refreshes));
        Assert.DoesNotContain(Client.Log.Lines.Append(Preferences.GetString("AccessToken")), text => text.Contains("secret"));
        // Unix file modes do not exist on Windows. Elsewhere the folder must be open to its owner
        // alone (700) and its one key file readable and writable by the owner alone (600).
        if (!OperatingSystem.IsWindows())
        {
            var keys = new DirectoryInfo(Path.Combine(Client.Device.DataFolder, "Keys"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, keys.UnixFileMode);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, Assert.Single(keys.GetFiles()).UnixFileMode);
        }
    }

    [Fact]
    public void A_token_serves_for_an_hour_across_restarts()
    {
        Authorise();
        World.Clock.Advance(1800);
        Client.Restart();

        // The download after the restart works with the stored token: the service has still seen a
        // single claim.
        Assert.Equal("ok", Download("shop"));
        Assert.Single(Service.Claims);
        // 1800 + 1790 = 3590 seconds leave the token just inside its 3600; 11 more carry it past,
        // and both stored keys must then be gone.
        World.RunFor(1790);
        Assert.True(Auth.IsTokenValid);
        World.RunFor(11);
        Assert.Equal(AuthStatus.AuthExpired, Auth.Status);
        Assert.False(Preferences.HasKey("AccessToken") || Preferences.HasKey("AccessTokenExp"));
    }

    /// <summary>
    /// Text and expiry must both pass. A larger number is not simply fresher: 7 followed by 17
    /// zeros counts, yet 9 followed by 18 zeros is refused, as is a word.
    /// </summary>
    [Theory]
    [InlineData("plain", "700000000000000000", AuthStatus.Authd)]
    [InlineData("plain", "600000000000000000", AuthStatus.NotAuthd)]
    [InlineData("plain", "9000000000000000000", AuthStatus.NotAuthd)]
    [InlineData("plain", "soon", AuthStatus.NotAuthd)]
    [InlineData("protected:damaged", "700000000000000000", AuthStatus.NotAuthd)]
    public void A_stored_token_counts_if_it_is_readable_and_fresh(string token, string expiry, AuthStatus expected)
    {
        Preferences.SetString("AccessToken", token);
        Preferences.SetString("AccessTokenExp", expiry);

        Assert.Equal(expected, Auth.Status);
        Assert.Equal(expected == AuthStatus.Authd ? token : null, Auth.AccessToken?.Token);
    }

    /// <summary>
    /// A JSON answer that lacks the token is quoted in the reason. The other answers hold the token
    /// text in an unusable shape, so the reason hides them; the last has a line break that could
    /// start a second header.
    /// </summary>
    [Theory]
    [InlineData("""{"error":"busy"}""", """{"error":"busy"}""")]
    [InlineData("access_token=secret", "Malformed answer")]
    [InlineData("""{"access_token":["secret"]}""", "Malformed answer")]
    [InlineData("""{"access_token":"secret\r\nHost: x"}""", "Malformed answer")]
    public void An_answer_without_a_usable_token_is_a_failure(string answer, string shown)
    {
        Service.TokenAnswer = FetchResponse.Text(answer);

        Authorise();

        Assert.Equal((AuthStatus.AuthFailed, $"No token returned:\n{shown}"), (Auth.Status, Auth.AuthFailureReason));
        Assert.False(Preferences.HasKey("AccessToken"));
        Assert.DoesNotContain(Client.Log.Lines, line => line.Contains("secret"));
    }

    [Theory]
    [InlineData("AuthParams/jwtParams", null, "No JWT params", true)]
    [InlineData("AuthParams/jwtParams", "[]", "No JWT params", true)]
    [InlineData("AuthParams/key", null, "No key", false)]
    [InlineData("AuthParams/key", "junk", "Unreadable key", false)]
    public void A_damaged_account_sends_nothing(string resource, string? text, string reason, bool keepsToken)
    {
        // A token is earned first so that the last column can tell whether the failure discards
        // it: broken parameters leave it, a broken key does not.
        Authorise();
        Client.Resources.Remove(resource);
        if (text is not null)
        {
            Client.Resources.Set(resource, text);
        }

        Auth.RequestAuth();

        // No world step lies between request and check, so the failure has to be set within
        // RequestAuth itself.
        Assert.Equal((AuthStatus.AuthFailed, keepsToken), (Auth.Status, Auth.AccessToken is not null));
        Assert.StartsWith(reason, Auth.AuthFailureReason);
    }

    [Fact]
    public void A_download_with_a_strangers_key_keeps_asking_and_gives_up_after_twelve_seconds()
    {
        // The new key does not match the one the service admitted, so each attempt is answered
        // with 400. Six failures fit into the twelve seconds, about one every two seconds.
        Client.Resources.Set("AuthParams/key", SpreadsheetService.CreateKeyFile());

        Assert.Equal("Timed out authing", Download("shop"));

        Assert.InRange(World.Clock.Seconds, 12, 13);
        Assert.Equal(6, Client.Log.Errors.Count(line => line == "[AuthManager] Auth failed:\n400 BadRequest"));
        Assert.Equal((0, 0), (Service.Exports.Count, Requester.Instance.ActiveRequestCount));
    }

    private void Authorise()
    {
        Auth.RequestAuth();
        World.RunUntil(() => Auth.Status != AuthStatus.Authing);
    }
}
