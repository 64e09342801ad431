using Glimmock.Engine;

namespace Glimmock.Desktop.Tests.Art;

/// <summary>How the library is sorted into sets, and how each sprite is painted.</summary>
public class SpriteSetsTests
{
    [Theory]
    [InlineData("hero/light/glow", 0, "hero/light")]
    [InlineData("hero/default/body", 0, "hero/default")]
    [InlineData("bonus/coin", 0, "bonus/coin")]
    [InlineData("host/soft-dot", 0, "host/soft-dot")]
    [InlineData("moon", 0, "moon")]
    // Button bodies come by style and look, whatever their width.
    [InlineData("ui/button/primary/normal/300", 0, "ui/button/primary/normal")]
    [InlineData("ui/button/primary/pressed/300", 0, "ui/button/primary/pressed")]
    [InlineData("ui/button/odd", 0, "ui/button/odd")]
    // Large sprites are sets of their own.
    [InlineData("run/hud/panel-wide", TextureCache.OwnSetTexels, "run/hud/panel-wide")]
    public void A_sprite_comes_with_its_family(string name, int texels, string family)
        => Assert.Equal(family, TextureCache.FamilyOf(name, texels));

    [Theory]
    [InlineData("world/forest/sky", 0)]
    [InlineData("world/city/neon", 1)]
    [InlineData("world/cave/floor", 2)]
    [InlineData("world/cemetery/eyes", 3)]
    [InlineData("world/moon", -1)]
    [InlineData("teleport/cave/ring", -1)]
    [InlineData("world/forestry/x", -1)]
    public void A_location_s_scenery_is_known_by_its_name(string name, int location)
        => Assert.Equal(location, TextureCache.LocationOf(name));

    [Theory]
    // name, size in units → texels, and whether it gets smaller levels (it is drawn shrunk)
    [InlineData("hero/default/body", 120, 130, 240, 260, true)]
    [InlineData("world/forest/far", 2048, 900, 1024, 450, false)]
    [InlineData("world/forest/floor", 2048, 380, 2048, 380, false)]
    [InlineData("world/forest/cloud_0", 420, 120, 420, 120, false)]
    [InlineData("bonus/coin", 100, 100, 200, 200, true)]
    [InlineData("hero/light/mask", 4200, 1600, 512, 196, false)]
    [InlineData("hero/light/beam", 720, 504, 720, 504, false)]
    public void Each_sprite_is_painted_at_its_density_and_gets_levels_only_when_drawn_shrunk(string name, float w, float h, int tw, int th, bool mipmapped)
    {
        var member = TextureCache.Member(name, new VectorDrawing(w, h));

        Assert.Equal((tw, th, mipmapped), (member.Width, member.Height, member.Mipmapped));
    }

    [Theory]
    // shown, the location the next run starts in → the one ahead (−1: none)
    [InlineData(0, 0, -1)]
    [InlineData(0, 2, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(3, null, 2)]
    [InlineData(1, 7, 0)]
    public void The_location_ahead_is_the_next_run_s_or_the_one_losses_drop_back_to(int shown, int? nextRun, int ahead)
        => Assert.Equal(ahead, LocationPlan.Ahead(shown, nextRun));

    [Theory]
    // shown → where an approaching teleport leads, whatever the next run would start in
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void With_a_teleport_out_the_location_ahead_is_the_one_it_leads_to(int shown, int ahead)
        => Assert.Equal(ahead, LocationPlan.Ahead(shown, nextRun: 0, teleportOut: true));
}
