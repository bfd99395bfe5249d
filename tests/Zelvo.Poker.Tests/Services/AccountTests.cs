/*
 * Runs the account calls of two logged-in clients against a loopback server. The owner usually
 * holds the account, and the other client tries to log in to it, take its links or claim its name.
 * Link, AssertLogsIn and AssertRefused turn the callback style of the calls into plain results.
 * Dispose then searches the logs of both clients and the server, and the stored data, for
 * credentials. A new test gets that check without doing anything, provided it uses Secret for its
 * credentials.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.Services;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayFabAuthentication;

namespace Zelvo.Poker.Tests.Services;

/// <summary>
/// Links, other logins, names and currencies against a real server. Every test also proves that no secret got out.
/// </summary>
public sealed class AccountTests : IDisposable
{
    private const string Secret = "hunter2-secret";

    private readonly World world = new();
    private readonly LoopbackServer server;
    private readonly Client other;
    private readonly Client owner;

    public AccountTests()
    {
        server = new LoopbackServer(world);
        other = AddClient();
        // Added last, which makes it the current client: static members such as Name and
        // CustomId.Saved, read outside Run, then speak for the owner.
        owner = AddClient();
    }

    public void Dispose()
    {
        // Gathered before anything is disposed, because the logs, the stored text and the clients'
        // tickets are read from the living world and server.
        var written = string.Join('\n', [.. owner.Log.Lines, .. other.Log.Lines, .. server.LogLines, server.StoredText()]);
        var secrets = world.Clients.SelectMany(client => client.Run(() => new[] { CustomId.Saved, SessionTicket, Secret })).ToList();
        world.Dispose();
        server.Dispose();
        // Comes after both are disposed, so a failure leaves no server running. Empty values are
        // skipped because every text contains the empty string.
        Assert.All(secrets.Where(secret => secret != ""), secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void A_linked_credential_logs_in_until_it_is_unlinked()
    {
        (LinkData Link, LoginData Login)[] kinds =
        [
            (new AndroidDeviceLinkData(Secret), new AndroidDeviceLoginData(Secret)),
            (new FacebookLinkData(Secret), new FacebookLoginData(Secret)),
            (new GameCenterLinkData(Secret), new GameCenterLoginData(Secret)),
            (new GoogleAccountLinkData(Secret), new GoogleAccountLoginData(Secret)),
            (new IOSDeviceLinkData(Secret), new IOSDeviceLoginData(Secret)),
            (new KongregateLinkData("kong", Secret), new KongregateLoginData("kong", Secret)),
            (new SteamLinkData(Secret), new SteamLoginData(Secret)),
        ];

        foreach (var (link, login) in kinds)
        {
            // Refused before the link and again after the unlink, so the success in between can
            // only come from the link itself.
            AssertRefused(login);
            Assert.Equal($"{link.Type} / ", Link(owner, link));
            AssertLogsIn(login);
            owner.Succeeds(outcome => UnlinkAccounts([link.Type], (_, _) => outcome.Ok(), outcome.Fail));
            AssertRefused(login);
            // Nothing of this type is linked any more, and a call in which no unlink succeeds
            // reports failure rather than an empty success.
            Assert.Equal(
                (ErrorType.Other, "None account unlink succeeded"), owner.Fails(fail => UnlinkAccounts([link.Type], null, fail)));
        }
    }

    [Fact]
    public void A_password_opens_the_account_by_user_name_or_address_and_the_account_lists_what_is_linked()
    {
        Link(
            owner,
            new SteamLinkData(Secret),
            new PlayFabLinkData("Marta", "marta@example.com", Secret),
            new KongregateLinkData("kong", Secret));

        // Linking a user name also makes it the player's name.
        Assert.Equal("Marta", Name);
        var listed = owner.Gets<UserData>(outcome => GetAccountInfo(outcome.Ok, outcome.Fail)).accountInfoList;
        // The Steam entry comes last and is left out here, since its id is derived by the server.
        // The next check only requires that it does not reveal the credential.
        Assert.Equal(
            [new CustomIdInfo(CustomId.Saved), new KongregateInfo("kong"), new PlayfabInfo("Marta"), new EmailInfo("marta@example.com")],
            listed[..^1]);
        Assert.DoesNotContain(Secret, Assert.IsType<SteamInfo>(listed[^1]).steamId);

        AssertRefused(new PlayFabLoginData("Marta", "guessed"));
        AssertRefused(new KongregateLoginData("kong", "guessed"));
        // User names match without regard to case: the account was linked as "Marta".
        AssertLogsIn(new PlayFabLoginData("marta", Secret));
        AssertLogsIn(new EmailAddressLoginData("marta@example.com", Secret));
        // The logins above moved the other client into the owner's account, and each new login
        // replaces the ticket, so the owner's own no longer works.
        Assert.Equal(ErrorType.WrongSessionTicket, owner.Fails(fail => GetAccountInfo(null, fail)).Error);
    }

    [Fact]
    public void A_link_that_is_refused_leaves_nothing_behind_and_the_walk_goes_on()
    {
        Link(owner, new FacebookLinkData(Secret), new PlayFabLinkData("Marta", "marta@example.com", Secret));

        // Facebook is taken, and so is the user name, even in capitals. Steam still gets linked
        // after these refusals, and Twitch appears in neither list.
        var outcome = Link(
            other, new FacebookLinkData(Secret), new TwitchLinkData(Secret), new PlayFabLinkData(
                "MARTA", "else@example.com", Secret), new SteamLinkData(Secret));

        Assert.Equal("Steam / Facebook,PlayFab", outcome);
        // The refused user name came with a free address, which must not have been stored on its
        // own.
        AssertRefused(new EmailAddressLoginData("else@example.com", Secret));
        Assert.Equal(
            (ErrorType.Other, "None account link succeeded"),
            other.Fails(fail => LinkAccounts([new TwitchLinkData(Secret)], null, fail)));
        Assert.Equal((ErrorType.Other, "Login priority not set"), other.Fails(fail => LinkAccounts(null, null, fail)));
    }

    [Fact]
    public void A_list_of_credentials_is_tried_in_order()
    {
        LoginData[] failing = [new TwitchLoginData(Secret), new KongregateLoginData("", Secret), new CustomIDLoginData(Secret)];
        // Puts the three failing credentials before a good one, so success requires the walk to
        // continue past each refusal.
        LoginData[] all = [.. failing, new CustomIDLoginData(CustomId.Saved)];

        Assert.Equal((ErrorType.Other, "Non custom data succeeded"), other.Fails(fail => LoginWithCustomData(failing, null, fail)));
        Assert.Equal(AccountType.CustomID, other.Gets<AccountType>(outcome => LoginWithCustomData(all, outcome.Ok, outcome.Fail)));

        // Logging in with another saved id makes it this client's own saved id.
        Assert.Equal(CustomId.Saved, other.Run(() => CustomId.Saved));
        // The empty credential is refused with an empty message, so the text consists of the kind
        // and the 7, which is the caller's own data handed back.
        Assert.Equal(
            (ErrorType.InvalidParams, "Steam 7"),
            other.Fails(
                fail => LoginWithSteam(new(""), null, (kind, error, message, data) => fail(error, $"{kind}{message} {data}"), 7)));
    }

    [Fact]
    public void Recovery_answers_alike_for_every_address_and_writes_only_to_a_known_one()
    {
        Link(owner, new PlayFabLinkData("Marta", "marta@example.com", Secret));

        // Succeeds although no account has the address, so the answer does not tell whether one
        // exists. Only the outbox shows the difference.
        other.Succeeds(outcome => ResetUserPassword("nobody@example.com", outcome.Ok, outcome.Fail));
        other.Succeeds(outcome => ResetUserPassword("MARTA@example.com", outcome.Ok, outcome.Fail));

        var message = Assert.Single(Directory.GetFiles(Path.Combine(server.DataFolder, "backend", "outbox")));
        // The message goes to the address as it was linked, not as it was typed in the request.
        Assert.StartsWith("To: marta@example.com\n", File.ReadAllText(message));
        // A line break in an address could add a header line to the message, so such an address is
        // refused.
        Assert.Equal(ErrorType.PlayFab, other.Fails(fail => ResetUserPassword("a@b.c\nBcc: x@y.z", null, fail)).Error);
    }

    [Fact]
    public void A_display_name_belongs_to_one_player()
    {
        owner.Succeeds(outcome => SetDisplayName(" Żaneta ", outcome.Ok, outcome.Fail));
        Assert.Equal("Żaneta", Name);
        // A player may take his own name again in another case. For anyone else the same name
        // counts as taken, also with letters outside ASCII.
        owner.Succeeds(outcome => SetDisplayName("ŻANETA", outcome.Ok, outcome.Fail));

        Assert.Equal((ErrorType.NameNotAvailable, ""), other.Fails(fail => SetDisplayName("żaneta", null, fail)));
        Assert.Equal((ErrorType.InvalidParams, ""), other.Fails(fail => SetDisplayName("", null, fail)));
        Assert.Equal(ErrorType.PlayFab, other.Fails(fail => SetDisplayName(new string('x', 26), null, fail)).Error);
        // None of the refused names stuck: a player without a display name goes by his id.
        Assert.Equal(other.Run(() => PlayFabId), other.Run(() => Name));
    }

    [Fact]
    public void A_balance_is_the_players_own_and_neither_goes_negative_nor_overflows()
    {
        owner.Gets<CurrencyResult>(outcome => AddUserVirtualCurrencyRequest("GD", 50, outcome.Ok, outcome.Fail));
        // The result carries the new balance and the signed change: 50 - 20 leaves 30.
        Assert.Equal(
            new("GD", 30, -20),
            owner.Gets<CurrencyResult>(outcome => SubtractUserVirtualCurrency("GD", 20, outcome.Ok, outcome.Fail)));

        // Four refusals: one more than the balance, a negative amount, a sum beyond the range of
        // an int, and an unknown currency. The balances below show that none of them changed
        // anything.
        owner.Fails(fail => SubtractUserVirtualCurrency("GD", 31, null, fail));
        owner.Fails(fail => SubtractUserVirtualCurrency("GD", -5, null, fail));
        owner.Fails(fail => AddUserVirtualCurrencyRequest("GD", int.MaxValue, null, fail));
        owner.Fails(fail => AddUserVirtualCurrencyRequest("XX", 1, null, fail));

        // Clients are listed in the order they were added, so the 0 is the other client's and the
        // 30 the owner's.
        Assert.Equal(
            [0, 30],
            world.Clients.Select(client => client.Gets<InventoryResult>(o => GetUserInventory(o.Ok, o.Fail)).Currencies["GD"]));
    }

    [Fact]
    public void Friend_records_only_log_and_keep_the_invite_token_to_themselves()
    {
        // Drops the lines of the login, so that the log can be compared as a whole.
        owner.Log.Clear();
        new GraphRequest { owner = GraphRequest.Owner.User, actionType = GraphRequest.ActionType.InvitableFriends }.Execute();
        new InvitableFriend { name = "Ola", inviteToken = Secret, pictureUrl = "ola.png" }.LogInvitableFriend();

        Assert.Equal(
            [
                "[GraphRequest] Performing request: me/invitable_friends?limit=1500/",
                "[Invitable Friend] name: Ola, pictureUrl: ola.png, isSilhouette: False",
            ],
            owner.Log.Lines);
    }

    /// <summary>
    /// Returns the linked types, a slash and the failed types, as in "Steam / Facebook,PlayFab". At
    /// least one link has to succeed, since otherwise the call reports failure.
    /// </summary>
    private static string Link(Client client, params LinkData[] links) => client.Gets<string>(outcome =>
        LinkAccounts(
            links, (linked, failed) => outcome.Ok($"{string.Join(',', linked)} / {string.Join(',', failed)}"), outcome.Fail));

    /// <summary>
    /// Switches logging on at every launch, because the search for secrets in Dispose would prove
    /// little against silent logs.
    /// </summary>
    private Client AddClient() => world.AddLoggedInClient(device =>
        device.Launching += _ => PlayFabPluginSettings.LogEnable = PlayFabPluginSettings.ServerLogEnable = true);

    private void AssertLogsIn(LoginData login)
    {
        other.Succeeds(outcome => LoginWithCustomData(login, outcome.Ok, outcome.Fail));
        Assert.Equal(owner.Run(() => PlayFabId), other.Run(() => PlayFabId));
    }

    /// <summary>
    /// A wrong password and an unknown credential must give the same message, so one helper serves
    /// for both.
    /// </summary>
    private void AssertRefused(LoginData login) =>
        Assert.Equal(
            (ErrorType.PlayFab, "No account has this credential"), other.Fails(fail => LoginWithCustomData(login, null, fail)));
}
