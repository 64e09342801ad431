/*
 * Supplies FontSet.Prepare with the paths of a regular and a bold font, or null for a weight that
 * can't be found. Each weight is looked up separately: fc-match is asked for the system's choice,
 * and the folder search runs only when that gives no usable path. Nothing is cached, so each call
 * starts the process, and possibly the disk search, again.
 */
using System.Diagnostics;

namespace Glimmock.Desktop;

/// <summary>Finds a TrueType font on the machine: fontconfig first, then the usual font folders.</summary>
public static class FontFinder
{
    private static readonly string[] Preferred =
    [
        "DejaVuSans", "NotoSans-Regular", "LiberationSans-Regular", "Ubuntu-R", "Arial", "arial", "Helvetica", "SegoeUI", "segoeui",
    ];

    private static readonly string[] PreferredBold =
    [
        "DejaVuSans-Bold", "NotoSans-Bold", "LiberationSans-Bold", "Ubuntu-B", "Arial Bold", "arialbd", "SegoeUI-Bold", "segoeuib",
    ];

    public static string? FindRegular() => FromFontconfig("sans-serif") ?? FromFolders(Preferred);

    /// <summary>
    /// fc-match answers with its nearest match, so this can be the same file as the regular font;
    /// FontSet.Prepare compares the two paths and then makes no second sheet.
    /// </summary>
    public static string? FindBold() => FromFontconfig("sans-serif:bold") ?? FromFolders(PreferredBold);

    private static string? FromFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            // Prints the matched file's path alone, in place of fc-match's usual descriptive line.
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null)
                return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            // The match may be in another format: a path ending in .ttc gives null here, which
            // sends the caller on to the folders.
            return IsTrueType(path) && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null; // no fontconfig on this machine
        }
    }

    private static string? FromFolders(string[] names)
    {
        // Folder order outranks name order: Arial.ttf in the first folder wins over DejaVuSans.ttf
        // in the second. Within one folder the earlier name wins, then the earlier extension.
        foreach (var folder in Folders())
        {
            if (!Directory.Exists(folder))
                continue;
            foreach (var name in names)
            {
                // File name matching follows the platform's case rules, so on Linux .ttf and .TTF
                // are separate searches.
                foreach (var ext in new[] { ".ttf", ".TTF", ".otf" })
                {
                    try
                    {
                        var hits = Directory.GetFiles(folder, name + ext, SearchOption.AllDirectories);
                        if (hits.Length > 0)
                            return hits[0];
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        // An unreadable corner of a font folder is not a reason to give up on the others.
                    }
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Covers several platforms in one list; FromFolders skips the folders this machine lacks.
    /// </summary>
    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        yield return "/System/Library/Fonts";
        yield return "/Library/Fonts";
        yield return Path.Combine(home, "Library/Fonts");
    }

    private static bool IsTrueType(string path) => path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
