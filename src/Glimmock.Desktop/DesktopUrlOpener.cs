using System.Diagnostics;
using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>Opens a checked http(s) address in the user's browser. The address is one argument, never a shell line.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        string program;
        if (OperatingSystem.IsWindows())
            program = "explorer.exe";
        else if (OperatingSystem.IsMacOS())
            program = "open";
        else
            program = "xdg-open";
        try
        {
            var psi = new ProcessStartInfo(program) { UseShellExecute = false };
            psi.ArgumentList.Add(url.AbsoluteUri);
            using var p = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Couldn't open the browser ({program}): {e.Message}");
        }
    }
}
