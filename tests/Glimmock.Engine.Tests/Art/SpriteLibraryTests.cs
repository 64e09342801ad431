/*
 * Walks the static sprite library through one life: empty at the start, a second registration
 * under the same name replacing the first, lookups that miss, and a reset.
 */
namespace Glimmock.Engine.Tests.Art;

public sealed class SpriteLibraryTests : EngineTest
{
    [Fact]
    public void Registers_finds_replaces_and_starts_empty_in_every_test()
    {
        Assert.Equal(0, SpriteLibrary.Count);
        var first = SpriteLibrary.Register("hero", new VectorDrawing(10, 10));
        Assert.Same(first, SpriteLibrary.Get("hero"));
        var second = SpriteLibrary.Register("hero", new VectorDrawing(20, 20));
        Assert.True(SpriteLibrary.TryGet("hero", out var found));
        Assert.Same(second, found);
        // TryGet answers a null name with false, while Get throws for an unknown one and names it.
        Assert.False(SpriteLibrary.TryGet(null, out _));
        Assert.Equal(["hero"], SpriteLibrary.Names);

        var e = Assert.Throws<KeyNotFoundException>(() => SpriteLibrary.Get("villain"));
        Assert.Contains("villain", e.Message);

        ProcessState.Reset();
        Assert.Equal(0, SpriteLibrary.Count);
    }
}
