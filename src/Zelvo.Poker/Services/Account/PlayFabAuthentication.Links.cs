/*
 * Adds credentials to the logged-in account or removes them, singly or as a list. The list methods
 * filter out kinds that can't be linked or unlinked, wrap the rest as steps and give them to a
 * LinkWalk, which calls Link or Unlink for one step at a time and reports at the end.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    /// <summary>Links the credentials one after another. Succeeds when at least one was linked.</summary>
    public static void LinkAccounts(IReadOnlyList<LinkData>? links, AccountTypeListResult? OnSuccess, Error? OnFail)
    {
        Log("LinkAccount");
        // Kinds without a Link name, such as CustomID, are dropped silently and appear in neither
        // result list. The filter also guarantees the name that Link reads unchecked. A null list
        // stays null, for Walk to refuse.
        var steps = links?
            .Where(link => CredentialKind.Of(link.Type)?.Link is not null)
            .Select(link => new LinkWalk.Step(link.Type, (done, failed) => Link(link, done, failed)));
        Walk(steps, "None account link succeeded", OnSuccess, OnFail);
    }

    /// <summary>Unlinks the kinds one after another. Succeeds when at least one was unlinked.</summary>
    public static void UnlinkAccounts(IReadOnlyList<AccountType>? unlinks, AccountTypeListResult? OnSuccess, Error? OnFail)
    {
        Log("UnlinkAccounts");
        var steps = unlinks?
            .Where(type => CredentialKind.Of(type)?.Unlink is not null)
            .Select(type => new LinkWalk.Step(type, (done, failed) => Unlink(type, done, failed)));
        Walk(steps, "None account unlink succeeded", OnSuccess, OnFail);
    }

    private static void Walk(
        IEnumerable<LinkWalk.Step>? steps, string noneSucceeded, AccountTypeListResult? onSuccess, Error? onFail)
    {
        // Null steps fail with PriorityNotSet. An empty list, or one emptied by the filter,
        // passes, and the walk then ends at once with noneSucceeded.
        if (PlayFabHelper.HasAccess(onFail) && PlayFabHelper.Require(steps is not null, onFail, ErrorType.Other, PriorityNotSet))
        {
            new LinkWalk(steps!, onSuccess, () => onFail?.Invoke(ErrorType.Other, noneSucceeded)).TakeNextStep();
        }
    }

    private static void Link(LinkData link, EmptyResult? onSuccess, Error? onFail)
    {
        // Requires a kind with a Link name; LinkAccounts filters for it and the public methods
        // pass only such kinds.
        var name = CredentialKind.Of(link.Type)!.Link!;
        Log(name);
        if (PlayFabHelper.HasAccess(onFail))
        {
            Backend.Call(BackendApi.Link, link.Request, Linked, PlayFabHelper.BackendFailure(Category, "LinkAccountFail", onFail));
        }

        void Linked(AccountDetails account)
        {
            if (link.Type == AccountType.PlayFab)
            {
                Log("AddUsernamePasswordSuccess");
                // Takes the user name from the reply's label, or an empty string if the reply has
                // none.
                Own.userName = account.LabelOf(AccountType.PlayFab) ?? "";
            }
            else
            {
                Log(name + "Success");
            }

            onSuccess?.Invoke();
        }
    }

    private static void Unlink(AccountType type, EmptyResult? onSuccess, Error? onFail)
    {
        var name = CredentialKind.Of(type)!.Unlink!;
        Log(name);
        if (PlayFabHelper.HasAccess(onFail))
        {
            Backend.Call(
                BackendApi.Unlink, new(type), Unlinked, PlayFabHelper.BackendFailure(Category, "UnlinkAccountFail", onFail));
        }

        // Leaves Own as it is: the user name is the only part that linking sets, and its kind
        // can't be unlinked.
        void Unlinked(AccountDetails account)
        {
            Log(name + "Success");
            onSuccess?.Invoke();
        }
    }
}
