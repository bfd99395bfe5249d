using Zelvo.Protocol.Backend;

namespace Zelvo.Online.Backend;

/// <summary>
/// The current application's connection to the backend. Every call ends in exactly one of its callbacks, on the main
/// thread and in a later frame. The client keeps the session of the latest login.
/// </summary>
public sealed class BackendClient : IDisposable
{
    private readonly List<(Fetch Fetch, Action<Fetch> Deliver)> underWay = [];
    private LoginResult? session;

    private BackendClient() => Application.Current.AddPump(DeliverAnswers);

    public static BackendClient Current => Application.Shared(static () => new BackendClient());

    /// <summary>The server's address, ending with a slash.</summary>
    public Uri? Address { get; set; }

    public string TitleId { get; set; } = "";

    /// <summary>The custom id that opened the session, if one did. The server keeps only its hash and can't tell it.</summary>
    public string? CustomId { get; private set; }

    public void Login(
        Credential credential, bool createAccount, bool wantsAccount, Action<LoginResult> onSuccess, Action<BackendError> onError)
    {
        Send(BackendApi.Login, new(TitleId, credential, createAccount, wantsAccount), Opened, onError);

        void Opened(LoginResult result)
        {
            var keptId = result.PlayerId == session?.PlayerId ? CustomId : null;
            CustomId = credential.Kind == AccountType.CustomID ? credential.Secret : keptId;
            session = result;
            onSuccess(result);
        }
    }

    /// <summary>Makes a call as the logged-in player. A session that has expired is opened again with its custom id.</summary>
    public void Call<TRequest, TResult>(
        BackendOperation<TRequest, TResult> operation, TRequest request, Action<TResult> onSuccess, Action<BackendError> onError)
    {
        Send(operation, request, onSuccess, error =>
        {
            if (error.Code == BackendErrorCode.NotAuthenticated && CustomId is { } id)
            {
                Login(new(AccountType.CustomID, id), false, false, _ => Send(operation, request, onSuccess, onError), onError);
            }
            else
            {
                onError(error);
            }
        });
    }

    public void Dispose() => underWay.ForEach(call => call.Fetch.Dispose());

    private static BackendError ErrorOf(Fetch fetch) =>
        BackendJson.TryRead(fetch.Bytes, out BackendError? error) ? error
        : fetch.Status == 503 ? new(BackendErrorCode.ServiceUnavailable, "The service is unavailable")
        : new(BackendErrorCode.ConnectionError, fetch.Error ?? "The answer can't be read");

    private void Send<TRequest, TResult>(
        BackendOperation<TRequest, TResult> operation, TRequest request, Action<TResult> onSuccess, Action<BackendError> onError)
    {
        underWay.Add((Post(operation.Path, BackendJson.Write(request)), Deliver));

        void Deliver(Fetch fetch)
        {
            if (fetch.Error is null && BackendJson.TryRead(fetch.Bytes, out TResult? result))
            {
                onSuccess(result);
            }
            else
            {
                onError(ErrorOf(fetch));
            }
        }
    }

    private Fetch Post(string path, string json)
    {
        if (Address is null)
        {
            var unsent = new Fetch();
            unsent.Complete(FetchResponse.NoAnswer("The backend's address is not set"));
            return unsent;
        }

        var headers = new Dictionary<string, string>();
        if (session is not null)
        {
            headers["Authorization"] = BackendApi.BearerPrefix + session.SessionTicket;
        }

        return (FetchRequest.Json(new Uri(Address, path).AbsoluteUri, json) with { Headers = headers }).Send();
    }

    private void DeliverAnswers()
    {
        // Counted first: what a callback sends is answered in a later frame.
        for (int i = 0, left = underWay.Count; left > 0; left--)
        {
            var (fetch, deliver) = underWay[i];
            if (fetch.IsDone)
            {
                underWay.RemoveAt(i);
                Application.Current.Guard(fetch, deliver);
            }
            else
            {
                i++;
            }
        }
    }
}
