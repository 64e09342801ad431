using Glimmock.Game.Sounds;

namespace Glimmock.Game.Tests.Sounds;

/// <summary>Every sound exported once into a temporary folder and read back from its WAV file.</summary>
public sealed class ExportedSounds : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glimmock-sounds-");
    private readonly Dictionary<string, Wav> files = new(StringComparer.Ordinal);

    public ExportedSounds()
    {
        Files = GameSounds.Export(folder.FullName);
        foreach (var path in Files)
            files[Path.GetFileNameWithoutExtension(path)] = Wav.Read(path);
    }

    public IReadOnlyList<string> Files { get; }

    public Wav this[string name] => files[name];

    public void Dispose() => folder.Delete(recursive: true);
}
