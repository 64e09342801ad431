namespace Glimmock.Engine;

/// <summary>Opens a web address in the user's browser; the host provides it.</summary>
public interface IUrlOpener
{
    /// <summary>Called only with absolute http or https addresses that passed <see cref="Application.OpenUrl"/>.</summary>
    void Open(Uri url);
}
