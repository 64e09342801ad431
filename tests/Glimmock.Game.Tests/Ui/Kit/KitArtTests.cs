/*
 * Checks the kit's pictures by measuring pixels, with no reference images. Each test takes a
 * drawing out of the sprite library by the name KitArt gives for it and, where its look matters,
 * paints it to four bytes a pixel. It then measures coverage, difference, colour or the brightness
 * at a chosen point. xUnit makes a new instance for each case, so the constructor registers the
 * art ahead of each one.
 */
using Glimmock.Engine;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Tests.Ui.Kit;

public class KitArtTests : GameTest
{
    /// <summary>
    /// Pixels painted per drawing unit. Offsets into painted pictures are in pixels, so 3 pixels is
    /// 1.5 units.
    /// </summary>
    private const int Ppu = 2;

    public KitArtTests() => KitArt.Register();

    /// <summary>
    /// Read from the enum itself, so a newly added icon is tested without a change here.
    /// </summary>
    public static TheoryData<KitIcon> Icons() => new(Enum.GetValues<KitIcon>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_is_a_bold_shape_that_stays_inside_its_square(KitIcon icon)
    {
        var d = SpriteLibrary.Get(KitArt.Icon(icon));
        var (w, h, px) = Paint(d);

        Assert.Equal(KitArt.IconSize, d.Width);
        Assert.Equal(KitArt.IconSize, d.Height);
        var covered = 0;
        // Alpha is the fourth byte of a pixel, hence the start at 3 and the step of 4.
        for (var i = 3; i < px.Length; i += 4)
        {
            if (px[i] > 128)
                covered++;
        }
        // The lower bound rejects blank or hairline icons, the upper one a filled square.
        Assert.InRange(covered / (float)(w * h), 0.12f, 0.9f);
        // Nothing is cut off: the outermost pixels are clear all round.
        for (var x = 0; x < w; x++)
        {
            Assert.True(Alpha(px, w, x, 0) < 16 && Alpha(px, w, x, h - 1) < 16, $"{icon} touches the top or bottom edge");
        }
        for (var y = 0; y < h; y++)
            Assert.True(Alpha(px, w, 0, y) < 16 && Alpha(px, w, w - 1, y) < 16, $"{icon} touches a side");
    }

    [Theory]
    [InlineData(ButtonStyle.Primary)]
    [InlineData(ButtonStyle.Secondary)]
    [InlineData(ButtonStyle.Icon)]
    [InlineData(ButtonStyle.Tab)]
    public void Each_button_look_is_its_own_picture_and_the_disabled_one_is_grey(ButtonStyle style)
    {
        // The list is indexed by the enum's number below, so ButtonLook has to count up from 0
        // without gaps.
        var looks = Enum.GetValues<ButtonLook>().Select(l => Paint(SpriteLibrary.Get(KitArt.Button(style, l, 260))).Pixels).ToList();

        var normal = looks[(int)ButtonLook.Normal];
        // The difference averages over all four channels: 0.02 is about 5 of 255 levels per byte.
        Assert.True(Difference(normal, looks[(int)ButtonLook.Pressed]) > 0.02f, "pressed looks like normal");
        Assert.True(Difference(normal, looks[(int)ButtonLook.Disabled]) > 0.02f, "disabled looks like normal");
        Assert.True(Chroma(looks[(int)ButtonLook.Disabled]) < 0.08f, "disabled is not grey");
        // Works both ways: a selected tab must differ from a plain one, while for the other styles
        // the selected look must match the normal one.
        Assert.Equal(style == ButtonStyle.Tab, Difference(normal, looks[(int)ButtonLook.Selected]) > 0.02f);
    }

    [Fact]
    public void Sized_pictures_are_registered_once_per_size()
    {
        var before = SpriteLibrary.Count;

        var a = KitArt.Panel(520, 380);
        // 520.2 and 379.8 come to 520 by 380, so sizes are rounded; cutting the fraction off would
        // give 379 and a second picture.
        var again = KitArt.Panel(520.2f, 379.8f);
        var other = KitArt.Panel(380, 520);
        var wide = KitArt.Button(ButtonStyle.Primary, ButtonLook.Normal, 400);
        var round = KitArt.Button(ButtonStyle.Icon, ButtonLook.Normal, 400);
        var round2 = KitArt.Button(ButtonStyle.Icon, ButtonLook.Normal, 90);

        Assert.Equal(a, again);
        Assert.NotEqual(a, other);
        Assert.Equal(round, round2);
        // Six calls add four pictures: two panels, one wide button and one icon button, whose
        // width is ignored. None of them may be in the library beforehand, or the growth falls
        // short.
        Assert.Equal(before + 4, SpriteLibrary.Count);
        Assert.Equal(new System.Numerics.Vector2(380, 520), SpriteLibrary.Get(other).Size);
        Assert.Equal(400, SpriteLibrary.Get(wide).Width);
    }

    [Fact]
    public void A_panel_is_dark_and_see_through_inside_a_light_border()
    {
        var (w, h, px) = Paint(SpriteLibrary.Get(KitArt.Panel(300, 200)));

        // Row times width plus column, times 4 bytes: at 600 by 400 pixels that is (200 × 600 +
        // 300) × 4 = 481200.
        var middle = ((h / 2) * w + w / 2) * 4;
        Assert.InRange(px[middle + 3], 200, 245);
        Assert.True(px[middle] + px[middle + 1] + px[middle + 2] < 3 * 60);
        var border = ((h / 2) * w + 3) * 4;
        Assert.True(px[border] + px[border + 1] + px[border + 2] > 3 * 150, "no light border at the panel's side");
    }

    [Fact]
    public void A_sliders_track_is_a_dark_groove_for_its_travel_its_fill_warm_from_its_left_end_its_knob_a_light_disc()
    {
        var track = KitArt.SliderTrack(136);
        Assert.Equal(track, KitArt.SliderTrack(136.3f));
        var groove = SpriteLibrary.Get(track);
        // The round ends reach half the track's height beyond the knob's travel, either side.
        Assert.Equal(136 + KitArt.SliderTrackHeight + 4, groove.Width);
        var (tw, th, tpx) = Paint(groove);
        var inside = ((th / 2) * tw + tw / 2) * 4;
        Assert.True(tpx[inside] + tpx[inside + 1] + tpx[inside + 2] < 3 * 80, "the groove is not dark");

        var fill = SpriteLibrary.Get(KitArt.SliderFill);
        // With the pivot at the left end, a change of width leaves that end where it is.
        Assert.Equal(new System.Numerics.Vector2(0, 0.5f), fill.Pivot);
        var (fw, fh, fpx) = Paint(fill);
        var warm = ((fh / 2) * fw + fw / 2) * 4;
        Assert.True(fpx[warm] > 200 && fpx[warm] > fpx[warm + 2] + 80, "the fill is not warm");

        var (kw, kh, kpx) = Paint(SpriteLibrary.Get(KitArt.SliderKnob));
        // The painted width is in pixels, so the track's height is multiplied up before the two
        // are compared.
        Assert.True(kw >= KitArt.SliderTrackHeight * Ppu);
        Assert.True(Alpha(kpx, kw, 0, 0) < 16 && Alpha(kpx, kw, kw - 1, kh - 1) < 16, "the knob is not round");
        var light = ((kh / 2 + 8) * kw + kw / 2) * 4;
        Assert.True(kpx[light] + kpx[light + 1] + kpx[light + 2] > 3 * 200, "the knob is not light");
    }

    private static (int Width, int Height, byte[] Pixels) Paint(VectorDrawing d)
    {
        var w = (int)(d.Width * Ppu);
        var h = (int)(d.Height * Ppu);
        return (w, h, VectorRasterizer.Render(d, w, h));
    }

    private static byte Alpha(byte[] px, int w, int x, int y) => px[(y * w + x) * 4 + 3];

    /// <summary>The mean difference of two pictures of one size, 0 to 1.</summary>
    private static float Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        // Both arrays must have one length, as b is read at a's indices. A single pixel differing
        // by 51 in one channel gives 51 / (255 × 4) = 0.05.
        for (var i = 0; i < a.Length; i++)
            sum += Math.Abs(a[i] - b[i]);
        return sum / (255f * a.Length);
    }

    /// <summary>How coloured the visible pixels are on average: 0 for greys.</summary>
    private static float Chroma(byte[] px)
    {
        double sum = 0;
        var n = 0;
        for (var i = 0; i < px.Length; i += 4)
        {
            // Pixels less than half opaque are left out, so clear surroundings do not dilute the
            // average.
            if (px[i + 3] < 128)
                continue;
            var max = Math.Max(px[i], Math.Max(px[i + 1], px[i + 2]));
            var min = Math.Min(px[i], Math.Min(px[i + 1], px[i + 2]));
            // The spread between the strongest and weakest channel: (200, 150, 100) gives 100 /
            // 255, about 0.39, and equal channels give 0.
            sum += (max - min) / 255.0;
            n++;
        }
        // With no visible pixel the divisor is 1 and the result 0, not NaN.
        return (float)(sum / Math.Max(1, n));
    }
}
