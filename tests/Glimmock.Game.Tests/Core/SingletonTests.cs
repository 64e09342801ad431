/*
 * Compares the singleton base classes by what creates the instance and how long it lives. Some
 * bases make it on access, as a plain object, a scene object or an object kept across scene loads,
 * while MasterSingleton only accepts a component that was placed. Small sealed types derive from
 * the bases, and the tests place, destroy or reload objects around the static Instance property to
 * see which object it returns.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class SingletonTests : GameTest
{
    public interface IService
    {
        string SingletonName { get; }
    }

    /// <summary>
    /// The body is empty, so the SingletonName that IService demands comes from the base class.
    /// </summary>
    public sealed class PlainService : AbstractSingleton<IService, PlainService>, IService
    {
    }

    public sealed class Tracker : AbstractSingletonBehaviour<Tracker>
    {
    }

    public sealed class Holder : SafeInstanceScene_CreateIfNull<Holder>
    {
    }

    public sealed class Finder : SafeInstanceScene_FindBeforeCreate<Finder>
    {
        public int inits;

        /// <summary>
        /// Counts the hook that the base calls for an instance it made itself, but not for one it
        /// found in the scene.
        /// </summary>
        protected override void Init() => inits++;
    }

    public sealed class Hub : MasterSingleton<Hub>
    {
    }

    public sealed class Social : Singleton<Social>
    {
    }

    /// <summary>
    /// Exists only to share an object with a Hub, which decides how much a duplicate Hub removes.
    /// </summary>
    private sealed class Other : Behaviour
    {
    }

    public SingletonTests() => SceneManager.Register("Next", () => new GameObject("scenery"));

    [Fact]
    public void A_plain_singleton_is_made_once_with_its_default_constructor()
    {
        var first = PlainService.Instance;

        Assert.Same(first, PlainService.Instance);
        Assert.Equal("PlainService", first.SingletonName);
    }

    [Fact]
    public void A_behaviour_singleton_is_made_on_an_object_named_after_it_and_again_after_destruction()
    {
        var first = Tracker.Instance;
        Assert.Equal("Tracker", first.GameObject.Name);
        Assert.Equal("Tracker", first.SingletonName);
        Assert.Same(first, Tracker.Instance);

        EngineObject.Destroy(first.GameObject);
        // Lets the destruction complete before the next access, which then makes a new instance.
        StepFrames(1);

        Assert.NotSame(first, Tracker.Instance);
    }

    [Fact]
    public void A_scene_singleton_goes_with_its_scene()
    {
        var first = Holder.Instance;
        Assert.Equal("Holder_INSTANCE", first.GameObject.Name);

        // The instance sits on an ordinary scene object, so replacing the scene destroys it.
        SceneManager.LoadSceneNow("Next");

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Holder.Instance);
    }

    [Fact]
    public void Find_before_create_prefers_the_placed_one_and_initialises_only_one_it_made()
    {
        var placed = new GameObject("Placed").AddComponent<Finder>();
        Assert.Same(placed, Finder.Instance);
        Assert.Equal(0, placed.inits);

        // The load removes the placed Finder, so the next access finds none and has to make one.
        SceneManager.LoadSceneNow("Next");
        var made = Finder.Instance;

        Assert.Equal("Finder_INSTANCE", made.GameObject.Name);
        Assert.Equal(1, made.inits);
        Assert.Same(made, Finder.Instance);
        Assert.Equal(1, made.inits);
    }

    [Fact]
    public void A_master_singleton_is_never_made_by_access()
    {
        Assert.Null(Hub.Instance);
        Assert.False(Hub.HasInstance);
        // Access must not leave an object behind either; one made on demand would show up among
        // the roots.
        Assert.Empty(Runtime.Scene.Roots);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_second_master_singleton_warns_and_removes_itself(bool sharesItsObject, bool objectGoes)
    {
        var first = new GameObject("Achievements_Master").AddComponent<Hub>();
        var go = new GameObject("Second");
        // A duplicate that is alone on its object takes the object with it. When another component
        // shares the object, only the duplicate component goes and the object stays.
        if (sharesItsObject)
            go.AddComponent<Other>();
        var second = go.AddComponent<Hub>();
        StepFrames(1);

        Assert.True(Log.Memory.Contains("More than one singleton object of type Hub exists."));
        Assert.Equal(1, Log.Memory.Count(LogLevel.Warning));
        Assert.True(second.IsDestroyed);
        Assert.Equal(objectGoes, go.IsDestroyed);
        Assert.Same(first, Hub.Instance);
    }

    [Fact]
    public void A_master_singleton_registers_when_activated_while_none_is_registered()
    {
        var first = new GameObject("First").AddComponent<Hub>();
        var go = new GameObject("Second");
        go.AddComponent<Other>();
        // Switched off before the Hub is added, so the Hub neither registers nor removes itself
        // while First holds the place. It registers on activation, once First is gone.
        go.SetActive(false);
        var waiting = go.AddComponent<Hub>();
        EngineObject.Destroy(first.GameObject);
        StepFrames(1);
        Assert.False(Hub.HasInstance);

        go.SetActive(true);

        Assert.Same(waiting, Hub.Instance);
    }

    [Fact]
    public void A_lazy_singleton_is_made_once_and_kept_across_scene_loads()
    {
        var made = Social.Instance!;

        Assert.Equal("(singleton) " + typeof(Social), made.GameObject.Name);
        // Making the instance logs one information line.
        Assert.Equal(1, Log.Memory.Count(LogLevel.Info));
        SceneManager.LoadSceneNow("Next");
        Assert.Same(made, Social.Instance);
        Assert.False(made.IsDestroyed);
    }

    [Fact]
    public void A_lazy_singleton_uses_the_one_in_the_scene()
    {
        var placed = new GameObject("SocialManager_Master").AddComponent<Social>();

        Assert.Same(placed, Social.Instance);
        Assert.True(Log.Memory.Contains("[Singleton] Using instance already created: SocialManager_Master"));
    }

    [Fact]
    public void Two_lazy_singletons_in_the_scene_are_reported()
    {
        var first = new GameObject("One").AddComponent<Social>();
        new GameObject("Two").AddComponent<Social>();

        // The error is only a report: access still returns the first instance.
        Assert.Same(first, Social.Instance);
        Assert.True(Log.Memory.Contains("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."));
        Assert.Equal(LogLevel.Error, Log.Memory.Lines[^1].Level);
    }

    [Fact]
    public void Once_the_app_is_quitting_a_lazy_singleton_is_not_made_again()
    {
        // The call to ToString only serves to touch Instance, so that it exists before the quit is
        // announced.
        Social.Instance!.ToString();
        Runtime.NotifyApplicationQuit();
        // Counts persistent and scene roots together, so a new object would be noticed in either
        // place.
        var objects = Runtime.PersistentRoots.Count + Runtime.Scene.Roots.Count;

        Assert.Null(Social.Instance);

        Assert.Equal(objects, Runtime.PersistentRoots.Count + Runtime.Scene.Roots.Count);
        Assert.True(Log.Memory.Contains("[Singleton] Instance '" + typeof(Social) + "' already destroyed on application quit. Won't create again - returning null."));
        Assert.Equal(LogLevel.Warning, Log.Memory.Lines[^1].Level);
    }

    [Fact]
    public void Singleton_state_does_not_leak_into_the_next_process()
    {
        // Leaves both an instance and the quit state behind. If the quit state outlived the
        // restart, the access below would give null, as it does in the test above.
        Social.Instance!.ToString();
        Runtime.NotifyApplicationQuit();

        RestartProcess();

        Assert.NotNull(Social.Instance);
        Assert.False(Hub.HasInstance);
    }
}
