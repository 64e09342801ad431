/*
 * Checks Transform.Find against a small tree in which the name "run" occurs on two levels. A path
 * is matched from the children of the starting transform downwards, and a miss gives null instead
 * of an exception.
 */
namespace Glimmock.Engine.Tests.Core;

public class TransformFindTests : EngineTest
{
    /// <summary>Under "root": "panel" with "run" and "close" in it, and "run" beside it.</summary>
    private static Transform Tree()
    {
        var root = new GameObject("root").Transform;
        var panel = new GameObject("panel", root).Transform;
        _ = new GameObject("close", panel);
        _ = new GameObject("run", panel);
        _ = new GameObject("run", root);
        return root;
    }

    [Theory]
    // path; the found object's parent's name and its own, or nulls for no match
    [InlineData("panel", "root", "panel")]
    [InlineData("run", "root", "run")]
    [InlineData("panel/run", "panel", "run")]
    [InlineData("panel/close", "panel", "close")]
    [InlineData("panel/missing", null, null)]
    [InlineData("close", null, null)]
    [InlineData("panel/", null, null)]
    [InlineData("panel//run", null, null)]
    [InlineData("/panel", null, null)]
    [InlineData("", null, null)]
    [InlineData("pan", null, null)]
    [InlineData("panel/run/more", null, null)]
    public void Find_follows_a_path_of_whole_names_one_level_at_a_time(string path, string? parent, string? name)
    {
        var found = Tree().Find(path);

        Assert.Equal(name, found?.GameObject.Name);
        // The name alone can't tell the two "run" objects apart, but the parent can: "run" must
        // give the one under root and "panel/run" the one under panel.
        Assert.Equal(parent, found?.Parent?.GameObject.Name);
    }

    [Fact]
    public void Find_allocates_nothing()
    {
        var root = Tree();
        // One call before measuring keeps first-call costs out of the count.
        _ = root.Find("panel/close");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _ = root.Find("panel/close");
            _ = root.Find("run");
            // A miss is measured as well, since it must not allocate either.
            _ = root.Find("panel/missing");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
