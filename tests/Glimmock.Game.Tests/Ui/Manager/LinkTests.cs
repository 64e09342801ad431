/*
 * Checks which links the game opens by replacing the URL opener with one that only records them.
 * Each test loads the menu, calls the link methods directly and compares the whole list, so a
 * missing or extra link fails. xUnit builds a new instance per test, so the list starts empty.
 */
using Glimmock.Engine;

namespace Glimmock.Game.Tests.Ui.Manager;

public class LinkTests : ManagerTest
{
    private readonly List<Uri> opened = new();

    public LinkTests() => Application.UrlOpener = new RecordingOpener(opened);

    /// <summary>A site link opens in the browser and says which site it was; not while the shop shows.</summary>
    [Theory]
    // address; the site reported ("" for no report and no link)
    [InlineData("https://quorvel.example/games", "Quorvel")]
    [InlineData("https://twitter.com/glimmock", "Twitter")]
    [InlineData("https://plus.google.com/glimmock", "GooglePlus")]
    [InlineData("https://www.facebook.com/glimmock", "Facebook")]
    [InlineData("https://example.org/", "Unknown")]
    public void A_site_link_opens_and_reports_its_site(string address, string site)
    {
        Load();

        Windows.OpenSite(address);

        Assert.Equal([new Uri(address)], opened);
        // The closing semicolon pins the whole name: "social = Twitter;" would not match a longer
        // one.
        Assert.Contains(Log.Memory.Lines, l => l.Message.Contains("social_button_clicked", StringComparison.Ordinal) && l.Message.Contains("social = " + site + ";", StringComparison.Ordinal));
    }

    [Fact]
    public void No_link_opens_while_the_shop_shows()
    {
        Load();
        Press(Menu.shopButton!);

        // The theory above opens this same address without the shop, so only the shop can keep the
        // list empty.
        Windows.OpenSite("https://twitter.com/glimmock");

        Assert.Empty(opened);
    }

    [Fact]
    public void The_games_store_page_opens_as_a_web_page()
    {
        Load();

        Windows.OpenGamePageInStore();
        Menu.GoToAppPageInStore("org.example.other game");

        // AbsoluteUri gives the escaped form, so the space in the id must arrive as %20.
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.quorvel.glimmock", "https://play.google.com/store/apps/details?id=org.example.other%20game"],
            opened.Select(u => u.AbsoluteUri));
    }
}
