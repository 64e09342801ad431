using System.Numerics;

namespace Glimmock.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    private const int Layer5 = 1 << 5;

    /// <summary>
    /// A bar 4×0.5 turned 45° at the origin; at x 10 a big box at z 1 and a small one in front at z −1, plus a twin
    /// of the big one built later; at x −10 a box on layer 5.
    /// </summary>
    private void BuildPointScene()
    {
        Box("Bar", 0f, 0f, 4f, 0.5f).Transform.Rotation = 45f;
        Box("Back", 10f, 0f, 10f, 10f).Transform.Position = new Vector3(10f, 0f, 1f);
        Box("Front", 10f, 0f, 2f, 2f).Transform.Position = new Vector3(10f, 0f, -1f);
        Box("Twin", 10f, 0f, 10f, 10f).Transform.Position = new Vector3(10f, 0f, 1f);
        Box("Masked", -10f, 0f, 2f, 2f, trigger: true, layer: 5);
    }

    [Theory]
    [InlineData(1f, 1f, Physics2D.AllLayers, "Bar")]   // inside the turned bar, outside it upright
    [InlineData(1.9f, 0f, Physics2D.AllLayers, null)]  // inside it upright, outside it turned
    [InlineData(10f, 0f, Physics2D.AllLayers, "Front")] // lowest z is nearest the camera
    [InlineData(13f, 0f, Physics2D.AllLayers, "Twin")]  // same z: the one built last
    [InlineData(-10f, 0f, Physics2D.AllLayers, "Masked")]
    [InlineData(-10f, 0f, ~Layer5, null)]
    [InlineData(-10f, 0f, Layer5, "Masked")]
    [InlineData(10f, 0f, Layer5, null)]
    public void OverlapPoint_finds_the_topmost_collider_as_drawn(float x, float y, int mask, string? expected)
    {
        BuildPointScene();

        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y), mask)?.Name);
    }

    [Fact]
    public void OverlapPoint_sees_moves_at_once_and_skips_colliders_out_of_the_world()
    {
        var box = Box("Button", 0f, 0f, 2f, 2f, trigger: true);
        MoveTo(box, 100f, 0f);
        Assert.Equal("Button", Physics2D.OverlapPoint(new Vector2(100f, 0f))?.Name);

        box.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(100f, 0f)));
        box.GetComponent<BoxCollider2D>()!.Enabled = true;
        Physics2D.QueriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(100f, 0f)));
    }

    /// <summary>Near (4..6) and Far (9..11, layer 3) on the x axis; a bar 4×0.5 turned 45° at (0, 10).</summary>
    private void BuildRayScene()
    {
        Box("Far", 10f, 0f, 2f, 2f, layer: 3);
        Box("Near", 5f, 0f, 2f, 2f);
        Box("Bar", 0f, 10f, 4f, 0.5f).Transform.Rotation = 45f;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, Physics2D.AllLayers, "Near", 4f)]
    [InlineData(0f, 0f, 7f, 0f, float.PositiveInfinity, Physics2D.AllLayers, "Near", 4f)] // direction length does not matter
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, 1 << 3, "Far", 9f)]
    [InlineData(0f, 0f, 1f, 0f, 3.9f, Physics2D.AllLayers, null, 0f)]
    [InlineData(5.5f, 0f, 1f, 0f, float.PositiveInfinity, Physics2D.AllLayers, "Near", 0f)] // starts inside
    [InlineData(20f, 0f, -1f, 0f, float.PositiveInfinity, Physics2D.AllLayers, "Far", 9f)]
    [InlineData(0f, 5f, 0f, 1f, float.PositiveInfinity, Physics2D.AllLayers, "Bar", 4.6464f)] // 5 − 0.25·√2: the turned face
    [InlineData(0f, 0f, 0f, 0f, float.PositiveInfinity, Physics2D.AllLayers, null, 0f)]
    [InlineData(0f, 0f, 1f, 0f, -1f, Physics2D.AllLayers, null, 0f)]
    public void Raycast_hits_the_first_collider_along_the_ray(float ox, float oy, float dx, float dy, float distance, int mask, string? expected, float expectedDistance)
    {
        BuildRayScene();
        var origin = new Vector2(ox, oy);

        var hit = Physics2D.Raycast(origin, new Vector2(dx, dy), distance, mask);

        Assert.Equal(expected is not null, (bool)hit);
        Assert.Equal(expected, hit.Collider?.Name);
        if (hit)
        {
            Assert.Equal(expectedDistance, hit.Distance, 1e-3f);
            var along = Vector2.Normalize(new Vector2(dx, dy));
            Assert.True(Vector2.Distance(origin + along * expectedDistance, hit.Point) < 1e-3f, $"hit at {hit.Point}");
        }
    }

    private static GameObject Box3D(string name, Vector3 position, Vector3 size, int layer = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = position;
        go.AddComponent<BoxCollider>(c => c.Size = size);
        return go;
    }

    [Theory]
    [InlineData(0f, 0f, -10f, Engine.Physics.AllLayers, "Near", 14f)]     // front face of Near at z 4
    [InlineData(0f, 0f, -10f, ~(1 << 2), "Far", 16f)]             // Near masked: Far's face at z 6 (scaled by its parent)
    [InlineData(0f, 0f, 5f, Engine.Physics.AllLayers, "Near", 0f)]       // starts inside Near
    [InlineData(0f, 0f, 5.5f, ~(1 << 2), "Far", 0.5f)]
    [InlineData(3f, 0f, -10f, Engine.Physics.AllLayers, null, 0f)]       // beside both
    public void A_3D_ray_hits_the_nearest_box_whatever_the_order_they_were_built_in(float x, float y, float z, int mask, string? expected, float expectedDistance)
    {
        // Far is built first; its parent stretches it to 8 deep (z 6..14).
        var stretch = new GameObject("Stretch");
        stretch.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        Box3D("Far", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f), parent: stretch.Transform);
        Box3D("Near", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), layer: 2);
        var ray = new Ray(new Vector3(x, y, z), new Vector3(0f, 0f, 3f));

        var found = Engine.Physics.Raycast(ray, out var hit, float.PositiveInfinity, mask);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, hit.Collider?.Name);
        if (found)
        {
            Assert.Equal(expectedDistance, hit.Distance, 1e-4f);
            Assert.True(Vector3.Distance(new Vector3(x, y, z + expectedDistance), hit.Point) < 1e-4f, $"hit at {hit.Point}");
        }
    }

    [Fact]
    public void A_3D_box_turns_with_its_object_and_respects_the_distance_limit()
    {
        // 4 wide and 0.5 high, turned upright: a ray 1.5 up the y axis now passes through it.
        Box3D("Slat", Vector3.Zero, new Vector3(4f, 0.5f, 1f)).Transform.Rotation = 90f;
        var ray = new Ray(new Vector3(0f, 1.5f, -10f), Vector3.UnitZ);

        Assert.True(Engine.Physics.Raycast(ray, out var hit));
        Assert.Equal(9.5f, hit.Distance, 1e-4f);
        Assert.False(Engine.Physics.Raycast(ray, out _, 9f));
    }
}
