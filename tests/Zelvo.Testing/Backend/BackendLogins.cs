using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Services;

namespace Zelvo.Testing;

public static class BackendLogins
{
    /// <summary>Adds a client, makes it the current one and runs <see cref="LogIn"/> on it.</summary>
    public static Client AddLoggedInClient(this World world, Action<Client>? prepare = null) => world.AddBareClient(prepare).LogIn();

    /// <summary>
    /// Logs a running client in with its saved id, or with a new account, and runs the world until it knows the server's
    /// time. It does not connect to the room service.
    /// </summary>
    public static Client LogIn(this Client client)
    {
        client.Run(() =>
        {
            BeginLogIn();
            client.World.RunUntil(() => ServerTimeController.SessionIsVerified, within: 30);
        });
        return client;
    }

    /// <summary>Starts what <see cref="LogIn"/> waits for, in the current application.</summary>
    internal static void BeginLogIn()
    {
        PlayFabAuthentication.Init(GameSettings.Current.TitleId);
        PlayFabAuthentication.LoginWithCustomID(null, CreateAccountIfNone);
        CreationHelper.SpawnScriptInstance<ServerTimeController>(null);
    }

    private static void CreateAccountIfNone(ErrorType error, string message)
    {
        if (error != ErrorType.NonAccountSaved)
        {
            Fail(error, message);
        }

        PlayFabAuthentication.CreateAccount(null, Fail);
    }

    private static void Fail(ErrorType error, string message) =>
        throw new InvalidOperationException($"The login failed: {error} {message}");
}
