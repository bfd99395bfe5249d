using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Takes links or unlinks in order, each after the reply to the one before, and sorts their kinds by outcome.</summary>
internal sealed class LinkWalk(IEnumerable<LinkWalk.Step> steps, AccountTypeListResult? onSuccess, Action onNoneSucceeded)
{
    private readonly Queue<Step> left = new(steps);
    private readonly List<AccountType> succeeded = [];
    private readonly List<AccountType> failed = [];

    public void TakeNextStep()
    {
        if (left.TryDequeue(out var step))
        {
            // A step that was refused access never reached the backend, and counts as neither.
            step.Take(() => Record(succeeded, step), (error, _) => Record(error == ErrorType.PlayFab ? failed : null, step));
        }
        else if (succeeded.Count > 0)
        {
            onSuccess?.Invoke(succeeded, failed);
        }
        else
        {
            onNoneSucceeded();
        }
    }

    private void Record(List<AccountType>? outcome, Step step)
    {
        outcome?.Add(step.Type);
        TakeNextStep();
    }

    public sealed record Step(AccountType Type, Action<EmptyResult, Error> Take);
}
