/*
 * Tests how preferences are kept on the device and synchronised with the backend. The constructor
 * puts a handler in front of the cloud function that records each PreferenceBatch and passes
 * requests on, unless a batch is to be lost. Queue fills the list of keys to send, and Pull
 * enables synchronisation and waits for it to succeed.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayerPrefsManager;

namespace Zelvo.Poker.Tests.Services;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly World world = new();
    private readonly List<PreferenceBatch> batches = [];
    private readonly Client client;
    private int batchesToLose;

    public PlayerPrefsTests()
    {
        client = world.AddLoggedInClient();
        world.Web.Serve(VirtualBackend.Address + BackendApi.CloudFunction.Path, request =>
        {
            var parameters = JsonNode.Parse(request.Body)!["Parameters"]!;
            if (BackendJson.TryRead(parameters.ToJsonString(), out PreferenceBatch? batch))
            {
                batches.Add(batch);
            }

            // A null answer means no reply, and a batch lost this way is recorded without reaching
            // the backend. The batch is tested first so that other calls do not use up the count.
            return batch is not null && batchesToLose-- > 0 ? null : world.Backend.Answer(request);
        });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Values_are_kept_under_the_prefix_and_stay_on_the_device()
    {
        Assert.Equal("none", Get("GrefsKey1", "none"));
        Set("GrefsKey1", "{}");
        // Neither callback may run here, because synchronisation does nothing until initialized is
        // set, as Pull does.
        PlayerPrefsSynchronization(() => Assert.Fail("succeeded"), (_, _) => Assert.Fail("failed"));
        world.RunFor(10);

        Assert.Equal(("{}", "{}"), (Get("GrefsKey1", ""), client.Preferences.Read("PF_GrefsKey1")));
        Assert.Empty(batches);
        Delete("GrefsKey1");
        Assert.Equal(["PF_CustomID"], client.Preferences.Keys);
    }

    [Fact]
    public void Changes_go_out_ten_at_a_time_and_a_pull_adopts_the_backends_copy()
    {
        Queue([.. Enumerable.Range(0, 12).Select(i => $"key{i}")]);
        Synchronization.keysToRemove.AddRange(["a", "b", "key0"]);
        ClaimPurchase("receipt");
        Pull();
        world.RunFor(10);

        // Values go before removals, so the first batch is full with ten values and the second
        // takes the other two and the three removals. The purchase does not count towards the ten,
        // and the revision rises by one per batch.
        Assert.Equal(
            [(10, 0, 1, 1), (2, 3, 0, 2)],
            batches.Select(
                batch => (batch.PlayerPrefsToSend.Count, batch.KeysToRemove.Count, batch.PurchasesToClaim.Count, batch.Revision)));
        Assert.Equal("[]", client.Preferences.Read("PF_PurchasesToClaim"));

        // Set does not queue the key or raise the revision, so the next pull overwrites this
        // value.
        Set("key11", "changed here");
        Pull();
        Assert.Equal("value of key11", Get("key11", ""));

        // The key still has its value on the device; it disappears because the pulled copy no
        // longer holds it.
        Synchronization.keysToRemove.Add("key5");
        OnApplicationPause(true);
        Pull();
        Assert.Equal("gone", Get("key5", "gone"));
    }

    [Fact]
    public void A_device_with_the_higher_revision_keeps_its_values_and_sends_the_differences()
    {
        Queue("same", "changed", "deleted");
        OnApplicationQuit();
        Pull();
        Set("changed", "newer");
        Delete("deleted");
        // Without the higher revision, the pull would put the backend's values back over these
        // changes.
        ClaimPurchase("raises the revision");

        Pull();
        world.RunFor(4);

        Assert.Equal([new("changed", "newer")], batches[^1].PlayerPrefsToSend.ToList());
        Assert.Equal(["deleted"], batches[^1].KeysToRemove);
    }

    [Fact]
    public void A_batch_without_a_reply_is_sent_again_ahead_of_what_was_queued_since()
    {
        batchesToLose = 1;
        Queue("kept");
        Synchronization.keysToRemove.AddRange(["a", "b", "restored"]);
        Pull();
        // The batch has arrived but its reply is still awaited, so the next two changes fall
        // between sending and resending.
        world.RunUntil(() => batches.Count == 1);
        Set("restored", "exists again");
        Synchronization.keysToRemove.Add("later");

        world.RunFor(20);

        Assert.Equal(2, batches.Count);
        Assert.Equal(["kept"], batches[1].PlayerPrefsToSend.Keys);
        // The returned keys stand ahead of "later", and "restored" is dropped because it has a
        // value again.
        Assert.Equal(["a", "b", "later"], batches[1].KeysToRemove);
    }

    [Fact]
    public void A_batch_that_fails_is_tried_again_until_it_arrives()
    {
        Queue("kept");
        Pull();
        client.Device.Reachability = Reachability.NotReachable;
        world.RunFor(8);
        client.Device.Reachability = Reachability.LocalNetwork;
        world.RunFor(20);

        // Attempts made offline do not reach the recording handler, so a single batch is seen.
        Assert.Equal(["kept"], Assert.Single(batches).PlayerPrefsToSend.Keys);
    }

    private static void Queue(params string[] keys)
    {
        Array.ForEach(keys, key => Set(key, $"value of {key}"));
        Synchronization.keysToSend.AddRange(keys);
    }

    private void Pull()
    {
        Synchronization.initialized = true;
        client.Succeeds(outcome => PlayerPrefsSynchronization(outcome.Ok, outcome.Fail));
        Assert.True(IsReady);
    }
}
