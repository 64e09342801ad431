/*
 * Checks how `HostOptions.Parse` turns an argument array into settings, without starting the game
 * or opening a window. Bad input comes back as text in `Errors`, so each test reads that list
 * beside the parsed values. Usage and help are compared word for word, so a new or reworded option
 * has to be changed here too.
 */
using Glimmock.Engine;

namespace Glimmock.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        // The seed's value starts with a dash, so `-4` has to be read as a number and not as the
        // next option.
        var o = HostOptions.Parse(new[] { "--frames", "30", "--screenshot", "a.png", "--data-dir", "/tmp/d", "--seed", "-4", "--click", "640,360@10", "--autoplay", "--window", "800x600", "--resize", "400x300@9", "--frame-cost", "300" });
        Assert.Empty(o.Errors);
        Assert.Equal(30, o.Frames);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(-4, o.Seed);
        Assert.True(o.Autoplay);
        Assert.Equal(new ScriptedClick(640, 360, 10), Assert.Single(o.Clicks));
        Assert.Equal((800, 600), o.WindowSize);
        Assert.Equal((400, 300, 9), Assert.Single(o.Resizes));
        // A repeated `--shot` adds to the list in the order given, and the spaced and equals
        // spellings can be mixed.
        Assert.Equal([("menu.png", 30), ("run.png", 90)], HostOptions.Parse(new[] { "--shot", "menu.png@30", "--shot=run.png@90" }).Shots);
        Assert.Equal(300, o.FrameCost);
    }

    /// <summary>
    /// Each row is one option with a value it must refuse; `--bogus` is refused for its name.
    /// Frames count from 1, so frame 0 is an error for clicks, resizes and shots, as is a run of 0
    /// frames. Only the presence of an error is checked here, not its wording.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--click", "640,360")]
    [InlineData("--click", "a,b@1")]
    [InlineData("--click", "1,2@0")]
    [InlineData("--bogus", "1")]
    [InlineData("--window", "0x720")]
    [InlineData("--window", "wide")]
    [InlineData("--resize", "640x480")]
    [InlineData("--resize", "640x480@0")]
    [InlineData("--shot", "a.png")]
    [InlineData("--shot", "@5")]
    [InlineData("--shot", "a.png@0")]
    [InlineData("--frame-cost", "0")]
    public void Malformed_options_are_reported(string option, string value)
    {
        var o = HostOptions.Parse(new[] { option, value });
        Assert.NotEmpty(o.Errors);
    }

    [Fact]
    public void A_value_may_follow_an_equals_sign_and_a_later_option_wins()
    {
        // `--data-dir` comes twice without an error and `/last` replaces `/first`, unlike `--shot`
        // and `--key`, whose values pile up.
        var o = HostOptions.Parse(new[] { "--data-dir=/first", "--seed", "4", "--data-dir", "/last", "--frames=9" });
        Assert.Empty(o.Errors);
        Assert.Equal("/last", o.DataDir);
        Assert.Equal(9, o.Frames);
        // Parsing goes on after the first mistake, and the errors are listed in the order of the
        // arguments.
        Assert.Equal(["--autoplay takes no value", "unknown option '--nope'"], HostOptions.Parse(new[] { "--autoplay=yes", "--nope" }).Errors);
    }

    [Fact]
    public void A_run_is_recorded_or_replayed_and_a_replay_takes_no_other_player()
    {
        // Recording goes together with the autopilot and scripted clicks; only a replay excludes
        // them.
        var o = HostOptions.Parse(new[] { "--record", "out.glrec", "--autoplay", "--click", "1,1@2" });
        Assert.Empty(o.Errors);
        Assert.Equal("out.glrec", o.RecordPath);
        Assert.Equal("in.glrec", HostOptions.Parse(new[] { "--replay=in.glrec", "--frames", "5" }).ReplayPath);
        Assert.Equal(["--replay plays the recorded input; it takes no --autoplay or --click"], HostOptions.Parse(new[] { "--replay", "in.glrec", "--autoplay" }).Errors);
        // Here the click comes before `--replay`, so the conflict has to be found whichever option
        // is read first.
        Assert.NotEmpty(HostOptions.Parse(new[] { "--click", "1,1@2", "--replay", "in.glrec" }).Errors);
    }

    [Fact]
    public void Keys_are_named_in_any_case_and_pressed_on_their_frame()
    {
        // `PADSOUTH` must give `Key.PadSouth` and `f11` must give `Key.F11`: names match in any
        // case, and the keys keep their argument order.
        var o = HostOptions.Parse(new[] { "--key", "Space@40", "--key=escape@41", "--key", "PADSOUTH@7", "--key", "f11@1", "--dev-keys" });

        Assert.Empty(o.Errors);
        Assert.Equal([new ScriptedKey(Key.Space, 40), new ScriptedKey(Key.Escape, 41), new ScriptedKey(Key.PadSouth, 7), new ScriptedKey(Key.F11, 1)], o.Keys);
        Assert.True(o.DevKeys);
        // Scripting a key does not switch the developer keys on; only `--dev-keys` does.
        Assert.False(HostOptions.Parse(new[] { "--key", "P@2" }).DevKeys);
    }

    /// <summary>
    /// The bad names include `None`, `Count` and the bare number `4`, so converting the text to a
    /// `Key` value is not enough of a check. The other rows lack a name or a frame, or give a frame
    /// that is not a whole number from 1 up.
    /// </summary>
    [Theory]
    [InlineData("Spacebar@10")]
    [InlineData("None@10")]
    [InlineData("Count@10")]
    [InlineData("4@10")]
    [InlineData("@10")]
    [InlineData("Space")]
    [InlineData("Space@")]
    [InlineData("Space@0")]
    [InlineData("Space@-3")]
    [InlineData("Space@ten")]
    public void A_key_with_a_bad_name_or_frame_is_a_usage_error(string value)
    {
        var o = HostOptions.Parse(new[] { "--key", value });

        // One message serves a bad name and a bad frame alike. It quotes the whole value, and the
        // rejected key must not reach `Keys`.
        Assert.Equal($"--key wants a key's NAME@FRAME, not '{value}'", Assert.Single(o.Errors));
        Assert.Empty(o.Keys);
    }

    [Fact]
    public void A_replay_takes_no_scripted_keys()
    {
        Assert.Equal(["--replay plays the recorded input; it takes no --key"], HostOptions.Parse(new[] { "--replay", "in.glrec", "--key", "Space@3" }).Errors);
    }

    [Fact]
    public void A_missing_value_is_reported()
    {
        // The option is the last argument, so there is nothing after it to take as its value.
        Assert.Equal("--screenshot needs a value", Assert.Single(HostOptions.Parse(new[] { "--screenshot" }).Errors));
    }

    [Fact]
    public void The_usage_line_names_every_option()
    {
        Assert.Equal("usage: glimmock [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N] [--window WxH] [--resize WxH@F] [--click X,Y@F] [--key NAME@F] [--dev-keys] [--autoplay] [--record FILE] [--replay FILE] [--shot PATH@F] [--export-sounds DIR] [--frame-cost N] [--help] [-h]", HostOptions.Usage);
    }

    [Theory]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "   ")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--record", "")]
    [InlineData("--replay", "")]
    [InlineData("--export-sounds", "")]
    public void An_empty_path_is_a_usage_error(string option, string value)
    {
        // Blank paths, spaces included, give exactly one error in both spellings, so the refused
        // value must not set off a second complaint.
        Assert.Single(HostOptions.Parse(new[] { option, value }).Errors);
        Assert.Single(HostOptions.Parse(new[] { option + "=" + value }).Errors);
        // This tells something for the `--data-dir` rows, where the blank value must not be
        // stored; in the other rows the folder was never given.
        Assert.Null(HostOptions.Parse(new[] { option, value }).DataDir);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_an_option_not_an_error(string spelled)
    {
        var o = HostOptions.Parse(new[] { "--frames", "3", spelled });
        Assert.Empty(o.Errors);
        Assert.True(o.Help);
        Assert.False(HostOptions.Parse(new[] { "--frames", "3" }).Help);
    }

    [Fact]
    public void The_help_gives_one_line_to_each_option_with_what_it_does()
    {
        // Dropping empty entries removes the piece after a final newline. The split is on `\n`
        // alone, so a carriage return would stay on a line and fail the comparisons.
        var lines = HostOptions.HelpText.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(HostOptions.Usage, lines[0]);
        // One usage line plus 17 options, with `-h` counted apart from `--help`. The options come
        // in the order of the usage line.
        Assert.Equal(18, lines.Length);
        // Descriptions start after 23 characters: 2 spaces, the 17 of `--screenshot PATH` and 4 of
        // padding. The longest option checked here, `--export-sounds DIR`, has 19 and leaves 2.
        Assert.Equal("  --screenshot PATH    write a PNG of the last frame drawn", lines[2]);
        Assert.Equal("  --frames N           quit after N frames", lines[1]);
        Assert.Equal("  --data-dir DIR       keep progress and settings in DIR", lines[3]);
        Assert.Equal("  --key NAME@F         press key NAME on frame F (Space, Escape, P, F11, PadSouth...)", lines[8]);
        Assert.Equal("  --autoplay           the game plays itself", lines[10]);
        Assert.Equal("  --shot PATH@F        write a PNG of frame F (again for more frames)", lines[13]);
        Assert.Equal("  --export-sounds DIR  write every sound and music loop into DIR as WAV files, and quit", lines[14]);
        Assert.Equal("  -h                   the same as --help", lines[17]);
    }
}
