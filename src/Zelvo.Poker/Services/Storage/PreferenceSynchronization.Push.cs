/*
 * Sends queued preference changes to the backend in batches. SendAfterDelay lets changes gather,
 * calls Send and waits for a reply; SendSuccess or SendFail stops it, otherwise the batch counts
 * as timed out and its keys are queued again. A timed-out batch may still be answered, so both
 * reply methods look it up in reviosionTimeouts before they stop a routine that may belong to a
 * newer batch. The queues and the revision are shared with the merging half of the class.
 */
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayerPrefsManager;

namespace Zelvo.PlayFabPhotonPlugin;

internal sealed partial class PreferenceSynchronization
{
    private const float updatePeriod = 3;
    private const float requestTimeout = 3;

    // Batches, not their revisions: a repeated batch has the same revision, and its reply must not pass for the late one.
    private readonly HashSet<PreferenceBatch> reviosionTimeouts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Purchase ids in batches still without a reply. Send leaves them out, so that no second batch
    /// carries them meanwhile; a timeout does not release them, a reply of either kind does.
    /// </summary>
    private readonly List<string> purchasesWaitingForAnwser = [];
    private bool mayStartSend = true;
    private Routine? sendRoutine;

    public void OnPauseChanged(bool pause)
    {
        Log($"OnApplicationPause: pause - {pause}");
        // Purchases that wait without any keys do not cause a send here. The routine is stopped
        // first, as it would send once more after its delay; the reply to this batch then allows
        // the next routine.
        if (pause && HasQueuedKeys)
        {
            StopSendRoutine();
            Send();
        }
    }

    public void OnQuit()
    {
        Log("OnApplicationQuit");
        if (HasQueuedKeys)
        {
            Send();
        }
    }

    private static List<string> TakeFirst(List<string> queue, int count)
    {
        var taken = queue.Take(count).ToList();
        queue.RemoveRange(0, taken.Count);
        return taken;
    }

    private static string Listed(IEnumerable<string> texts) => string.Join(", ", texts);

    private void StartSendCourutine()
    {
        Log("StartSendCourutine");
        if (mayStartSend)
        {
            sendRoutine = PlayFabHelper.PlayFabController.StartRoutine(SendAfterDelay());
        }
    }

    /// <summary>A reply stops this routine, so its end is reached only when none came in time.</summary>
    private IEnumerator SendAfterDelay()
    {
        Log("SendAfterDelay");
        mayStartSend = false;
        yield return Wait.Seconds(updatePeriod);

        // Copied before Send takes keys out of the queues. The copies may hold more than one batch
        // can carry, but QueueAtFront skips whatever is still queued.
        var (changed, removed) = (keysToSend.ToList(), keysToRemove.ToList());
        var batch = Send();
        yield return Wait.Seconds(requestTimeout);

        Log("TIMEOUT");
        reviosionTimeouts.Add(batch);
        QueueAtFront(changed, removed);
        // The next routine waits its own period first: a change queued at 0 s is sent at 3 s,
        // given up at 6 s and sent again at 9 s.
        AllowNextSend(startIt: HasQueuedKeys);
    }

    private PreferenceBatch Send()
    {
        Log($"Send: keysToSend - {Listed(keysToSend)}; keysToRemove - {Listed(keysToRemove)}; "
            + $"purchasesToClaim - {Listed(purchasesToClaim)}");
        // Changed keys fill the batch first and removals get the places left. A key may be queued
        // twice, and without Distinct the dictionary would throw. Values are read only now, so the
        // latest one goes out.
        var changed = TakeFirst(keysToSend, PreferenceBatch.MostKeys);
        var batch = new PreferenceBatch(
            changed.Distinct().ToDictionary(key => key, key => Get(key, "")),
            TakeFirst(keysToRemove, PreferenceBatch.MostKeys - changed.Count),
            [.. purchasesToClaim.Except(purchasesWaitingForAnwser)],
            revision);
        purchasesWaitingForAnwser.AddRange(batch.PurchasesToClaim);

        Log($"Send: revision - {revision}; values - {Listed(changed)}; removals - {Listed(batch.KeysToRemove)}");
        PlayFabHelper.ExecuteCloudScript(
            "UpdateUserData",
            BackendJson.ToNode(batch)!.AsObject(),
            _ => SendSuccess(batch),
            (error, message) => SendFail(batch, error, message));
        // Keys that did not fit go under the next revision: if this batch went as 7, the rest goes
        // as 8. With both queues empty, the next local change may raise the number again.
        if (HasQueuedKeys)
        {
            SaveRevision(revision + 1);
        }
        else
        {
            canIncrementRevision = true;
        }

        return batch;
    }

    private void SendSuccess(PreferenceBatch batch)
    {
        Log("SendSuccess");
        if (reviosionTimeouts.Remove(batch))
        {
            // This late batch may have overwritten a newer one on the backend.
            QueueAtFront(
                batch.PlayerPrefsToSend.Where(sent => sent.Value != Get(sent.Key, "")).Select(sent => sent.Key),
                batch.KeysToRemove);
        }
        else
        {
            StopSendRoutine();
        }

        Log($"SendSuccess: purchasesWaitingForAnwser - {Listed(purchasesWaitingForAnwser)}; "
            + $"purchasesToClaim - {Listed(purchasesToClaim)}");
        purchasesWaitingForAnwser.RemoveAll(batch.PurchasesToClaim.Contains);
        purchasesToClaim.RemoveAll(batch.PurchasesToClaim.Contains);
        SavePurchasesToClaim();
        // After a late reply the newer batch's routine is still set here, and it keeps its own
        // delay and timeout.
        if (sendRoutine is null)
        {
            AllowNextSend(startIt: HasQueuedKeys);
        }
    }

    private void SendFail(PreferenceBatch batch, ErrorType error, string message)
    {
        Log($"SendFail - {PlayFabHelper.Describe(error, message)}");
        keysToSend.AddRange([.. batch.PlayerPrefsToSend.Keys.Except(keysToSend)]);
        keysToRemove.AddRange([.. batch.KeysToRemove.Except(keysToRemove)]);
        purchasesWaitingForAnwser.RemoveAll(batch.PurchasesToClaim.Contains);
        if (!reviosionTimeouts.Remove(batch))
        {
            StopSendRoutine();
        }

        if (sendRoutine is null)
        {
            // After WrongSessionTicket the keys stay queued and a later start is allowed, but none
            // follows by itself; other errors lead to another try after the usual delay.
            AllowNextSend(startIt: error != ErrorType.WrongSessionTicket);
        }
    }

    /// <summary>
    /// Changed keys go in reversed: a and b put before c give b, a, c. A key that exists again is
    /// not queued for removal, which would delete its new value from the backend.
    /// </summary>
    private void QueueAtFront(IEnumerable<string> changed, IEnumerable<string> removed)
    {
        keysToSend.InsertRange(0, [.. changed.Except(keysToSend).Reverse()]);
        keysToRemove.InsertRange(0, [.. removed.Where(key => !Exists(key)).Except(keysToRemove)]);
    }

    private void AllowNextSend(bool startIt)
    {
        mayStartSend = true;
        if (startIt)
        {
            StartSendCourutine();
        }
    }

    private void StopSendRoutine()
    {
        sendRoutine?.Stop();
        sendRoutine = null;
    }
}
