/*
 * Runs the program's entry point inside the test process and checks its exit code and what it
 * writes to standard output and standard error. The cases pass through RunMain, which swaps the
 * console writers for string writers, calls Program.Main and puts the old writers back. Codes seen
 * here are 0 for an answered request, 1 for a data folder already in use and 2 for a bad command
 * line. Files go under a temporary folder that belongs to one test instance.
 */
using Glimmock.Engine;

namespace Glimmock.Desktop.Tests;

/// <summary>The command line's answers that come before any window: help, usage errors, a folder in use.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases never share this folder, and Dispose
    /// removes it with whatever the case wrote.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-program-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// Each row holds the arguments, the exit code, the exact standard output and the exact
    /// standard error. The row with both --help and --bogus pins that a usage error wins over help:
    /// code 2 and no help text.
    /// </summary>
    public static TheoryData<string[], int, string, string> Answers => new()
    {
        { ["--help"], 0, HostOptions.HelpText, "" },
        { ["-h", "--autoplay"], 0, HostOptions.HelpText, "" },
        { ["--screenshot", ""], 2, "", "glimmock: --screenshot wants a file path, not an empty one\n" + HostOptions.Usage + "\n" },
        { ["--data-dir", ""], 2, "", "glimmock: --data-dir wants a folder, not an empty one\n" + HostOptions.Usage + "\n" },
        { ["--help", "--bogus"], 2, "", "glimmock: unknown option '--bogus'\n" + HostOptions.Usage + "\n" },
        { ["--key", "Spacebar@5"], 2, "", "glimmock: --key wants a key's NAME@FRAME, not 'Spacebar@5'\n" + HostOptions.Usage + "\n" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Help_and_usage_errors_are_answered_with_their_exit_codes(string[] args, int code, string output, string errors)
    {
        var (exit, stdout, stderr) = RunMain(args);

        Assert.Equal(code, exit);
        Assert.Equal(output, stdout);
        Assert.Equal(errors, stderr);
    }

    [Fact]
    public void A_data_folder_in_use_is_said_in_one_line_and_exits_1()
    {
        var folder = Path.Combine(dir.FullName, "data");
        // The folder stays held until this block ends, so Main has to run inside it to meet the
        // conflict.
        using (HostServices.Start(folder, seed: 1))
        {
            var (exit, stdout, stderr) = RunMain(["--data-dir", folder, "--frames", "1"]);

            Assert.Equal(1, exit);
            Assert.Equal("", stdout);
            Assert.Equal($"Glimmock is already running with the data folder {folder}\n", stderr);
        }
    }

    [Fact]
    public void Export_sounds_writes_every_sound_as_a_wav_file_and_quits_without_a_window()
    {
        // The folder does not exist yet, so the export has to create it.
        var folder = Path.Combine(dir.FullName, "sounds");

        var (exit, stdout, stderr) = RunMain(["--export-sounds", folder]);

        Assert.Equal(0, exit);
        Assert.Equal("", stderr);
        // Only this sentence is looked for, so further lines on standard output do not fail the
        // test.
        Assert.Contains($"Wrote 46 sounds to {folder}", stdout, StringComparison.Ordinal);
        var files = Directory.GetFiles(folder, "*.wav");
        Assert.Equal(46, files.Length);
        Assert.Contains(Path.Combine(folder, "music_gameplay2.wav"), files);
        // A WAV file begins with the four ASCII bytes RIFF, so this catches files that have the
        // right name but other content.
        Assert.All(files, f => Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(f), 0, 4)));
    }

    private static (int Exit, string Output, string Errors) RunMain(string[] args)
    {
        // Console.Out and Console.Error belong to the whole process, so both are kept here and
        // restored in the finally block even when Main throws.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        // The fixed newline keeps the expected "\n" endings true on Windows, where a StringWriter
        // would otherwise end lines with "\r\n".
        using var output = new StringWriter { NewLine = "\n" };
        using var errors = new StringWriter { NewLine = "\n" };
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            var exit = Program.Main(args);
            return (exit, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
