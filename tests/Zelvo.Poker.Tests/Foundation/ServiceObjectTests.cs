/*
 * Covers the object helpers that the game's services rest on: singletons, spawning from templates
 * and coroutines with a time limit. The private Service at the end serves as singleton, as a
 * component to look for and as owner of the coroutines, and it counts its Init calls.
 */
using System.Collections;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class ServiceObjectTests : BareClientTest
{
    [Fact]
    public void A_singleton_outlives_scenes_belongs_to_one_application_and_is_never_made_again()
    {
        var service = Service.Instance;
        Client.Application.Scenes.Register("next", () => { });
        Client.Application.Scenes.Load("next");
        World.Step();
        Assert.Same(service, Service.Instance);
        Assert.Equal((1, "/.Service"), (service.Inits, service.GameObject.GetPath()));

        service.GameObject.Destroy();
        // Once destroyed, the singleton stays null for this application; the client added next
        // gets one of its own.
        Assert.Null(Service.Instance);

        World.AddBareClient();
        Assert.NotNull(Service.Instance);
    }

    [Fact]
    public void A_singleton_already_in_the_scene_is_adopted()
    {
        var placed = new GameObject(".Service").AddComponent<Service>();

        Assert.Same(placed, Service.Instance);
        // Adopting a placed component doesn't run Init, which happens only for one that Instance
        // makes.
        Assert.Equal(0, placed.Inits);
    }

    [Fact]
    public void Spawning_places_and_names_a_copy_and_says_what_is_missing()
    {
        Resources.RegisterTemplate("Box", () => new GameObject("Box"));

        Assert.Equal("/PersistentAnchor/Gift", CreationHelper.Spawn("Box", "Gift", PersistentAnchor.Get())?.GetPath());
        // The template has no Service component, so the spawn gives null. The error names the copy
        // if a name was given, here "Gift", and otherwise the path, "Box".
        Assert.Null(CreationHelper.Spawn<Service>("Box"));
        Assert.Null(CreationHelper.Spawn<Service>("Bag", "Gift"));

        Assert.Equal(
            [
                $"[CreationHelper] Cant spawn [Box]: Couldnt find component of type {typeof(Service).FullName}",
                "[CreationHelper] Cant spawn [Gift]: No prefab at path: Bag",
            ],
            Client.Log.Errors);
    }

    [Fact]
    public void A_wait_ends_at_its_condition_or_its_limit_and_a_stopped_routine_never_finishes()
    {
        var events = new List<string>();
        Start("limit", () => false);
        Start("condition", () => Time.RealTime > 1);
        // Stopping must suppress the finish callback as well, so "stopped" may not appear in the
        // list at all.
        Start("stopped", () => false).Stop();

        // At 1.9 seconds the condition, true after 1, has ended its wait, but the limit of 2 has
        // not been reached; another 0.2 passes it.
        World.RunFor(1.9);
        Assert.Equal(["condition", "condition finished"], events);
        World.RunFor(0.2);
        Assert.Equal(["limit", "limit finished"], events.Skip(2));

        UniversalCoroutine Start(string name, Func<bool> condition) =>
            UniversalCoroutine.Start(Service.Instance, Steps(name, condition), () => events.Add($"{name} finished"));

        IEnumerator Steps(string name, Func<bool> condition)
        {
            // The first argument is the limit in seconds, after which the routine goes on even
            // though the condition is still false.
            yield return new WaitUntil(2, condition);
            events.Add(name);
        }
    }

    private sealed class Service : MonoSingleton<Service>
    {
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }
}
