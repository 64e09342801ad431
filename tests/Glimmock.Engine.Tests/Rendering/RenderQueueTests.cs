/*
 * Checks which renderers the render queue lists and in what order. Sprite creates named renderers,
 * and Names collects them under a layer mask into one reused list and joins their names, so an
 * expected order reads as a plain string. Renderers enter the queue by being live, without any
 * call from the tests to register them.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Rendering;

public sealed class RenderQueueTests : EngineTest
{
    /// <summary>
    /// Reused between calls, so Collect has to replace the old contents rather than append to them.
    /// </summary>
    private readonly List<Renderer> drawList = new();

    private static SpriteRenderer Sprite(string name, int order = 0, float z = 0, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// The default mask of −1 has all 32 bits set and lets every layer through.
    /// </summary>
    private string Names(int mask = -1)
    {
        RenderQueue.Collect(mask, drawList);
        return string.Join(",", drawList.Select(r => r.Name));
    }

    /// <summary>
    /// Order wins over depth: "back" has the nearest z, −50, but is drawn first because of its
    /// order −2. Within order 0 the z values run 10, 3, 3, −1, and the tie keeps creation order.
    /// </summary>
    [Fact]
    public void Draw_list_sorts_by_order_then_farther_first_then_creation()
    {
        Sprite("front", order: 5);
        Sprite("near", order: 0, z: -1);
        Sprite("tieA", order: 0, z: 3);
        Sprite("far", order: 0, z: 10);
        Sprite("tieB", order: 0, z: 3);
        Sprite("back", order: -2, z: -50);

        Assert.Equal("back,far,tieA,tieB,near,front", Names());
    }

    [Fact]
    public void World_z_comes_from_the_hierarchy()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(0, 0, 20);
        var child = Sprite("child", z: -5);
        // SetParent keeps the local z of −5, which gives 20 − 5 = 15. Sorting by local z would put
        // "loose" first.
        child.Transform.SetParent(parent.Transform);
        Sprite("loose", z: 10);

        // The child sits at world z 15, farther than the loose one at 10.
        Assert.Equal("child,loose", Names());
    }

    [Fact]
    public void Only_live_renderers_are_listed_and_they_come_back_when_live_again()
    {
        var a = Sprite("a");
        var b = Sprite("b");
        var c = Sprite("c");
        var parent = new GameObject("parent");
        var d = Sprite("d");
        d.Transform.SetParent(parent.Transform);

        b.Enabled = false;
        parent.SetActive(false);
        Assert.Equal("a,c", Names());

        EngineObject.Destroy(a.GameObject);
        // Destroy takes effect at the end of the frame, so a step is needed before the list
        // changes.
        Runtime.StepFrames(1);
        Assert.Equal("c", Names());

        b.Enabled = true;
        parent.SetActive(true);
        // Coming back does not move a renderer to the end: b is listed before c, as it was
        // created.
        Assert.Equal("b,c,d", Names());
        Assert.Equal(3, RenderQueue.LiveCount);
    }

    [Fact]
    public void Removing_a_renderer_component_takes_it_off_the_list()
    {
        var a = Sprite("a");
        Sprite("b");
        // Removes just the component, at once, so no frame has to pass.
        EngineObject.DestroyImmediate(a);
        Assert.Equal("b", Names());
    }

    /// <summary>
    /// Bit n of the mask selects layer n. Layer 31 is the sign bit, which makes its mask negative,
    /// so a test for a result above zero would lose it.
    /// </summary>
    [Theory]
    [InlineData(1 << 0, "zero")]
    [InlineData(1 << 5, "five")]
    [InlineData((1 << 0) | (1 << 31), "zero,last")]
    [InlineData(0, "")]
    [InlineData(-1, "zero,five,last")]
    public void Layer_mask_picks_the_layers(int mask, string expected)
    {
        Sprite("zero", layer: 0);
        Sprite("five", layer: 5);
        Sprite("last", layer: 31);
        Assert.Equal(expected, Names(mask));
    }

    [Fact]
    public void Collecting_allocates_nothing_once_the_list_has_grown()
    {
        for (var i = 0; i < 50; i++)
            Sprite("s" + i, order: i % 3, z: i % 7);
        // Lets the list grow to 50 entries before measuring. The loop calls Collect directly
        // because Names allocates strings itself.
        RenderQueue.Collect(-1, drawList);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            RenderQueue.Collect(-1, drawList);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, drawList.Count);
    }
}
