/*
 * Checks how DataPaths.Resolve chooses the data folder. The table shows the order: the named
 * folder, GLIMMOCK_DATA_DIR, XDG_DATA_HOME, then the platform's usual place, with a blank value or
 * a relative XDG_DATA_HOME passed over. Variables come from a dictionary built out of the row, so
 * the machine's own environment plays no part.
 */
namespace Glimmock.Engine.Tests;

public sealed class DataPathsTests : EngineTest
{
    // the folder the player named, environment ("NAME=value;..."), platform, expected folder
    [Theory]
    [InlineData("/named", "GLIMMOCK_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/u", HostPlatform.Linux, "/named")]
    [InlineData(" ", "GLIMMOCK_DATA_DIR=/env", HostPlatform.Linux, "/env")]            // blank: not named
    [InlineData("", "GLIMMOCK_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/u", HostPlatform.Windows, "/env")]
    [InlineData("", "GLIMMOCK_DATA_DIR= ;XDG_DATA_HOME=/xdg;HOME=/home/u", HostPlatform.Linux, "/xdg/Glimmock")]
    [InlineData("", "XDG_DATA_HOME=/xdg;APPDATA=/roaming", HostPlatform.Windows, "/xdg/Glimmock")]
    [InlineData("", "XDG_DATA_HOME=relative/xdg;HOME=/home/u", HostPlatform.Linux, "/home/u/.local/share/Glimmock")]
    [InlineData("", "HOME=/home/u", HostPlatform.Linux, "/home/u/.local/share/Glimmock")]
    [InlineData("", "APPDATA=/roaming;HOME=/home/u", HostPlatform.Windows, "/roaming/Glimmock")]
    [InlineData("", "HOME=/Users/u", HostPlatform.MacOS, "/Users/u/Library/Application Support/Glimmock")]
    public void The_first_source_that_says_something_wins(string named, string env, HostPlatform platform, string expected)
    {
        var vars = new Dictionary<string, string>();
        foreach (var pair in env.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            // "GLIMMOCK_DATA_DIR= " yields a value of one space, which Resolve has to treat as not
            // set.
            vars[pair[..eq]] = pair[(eq + 1)..];
        }

        // An empty string in the row means no folder was named and becomes null; a blank one is
        // passed on as it is.
        var folder = DataPaths.Resolve(named.Length == 0 ? null : named, name => vars.GetValueOrDefault(name), platform);

        Assert.Equal(Path.GetFullPath(expected), folder);
    }

    [Fact]
    public void A_relative_data_dir_becomes_a_full_path()
    {
        var folder = DataPaths.Resolve("saves", _ => null, HostPlatform.Linux);
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }
}
