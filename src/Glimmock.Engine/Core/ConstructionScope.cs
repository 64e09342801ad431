namespace Glimmock.Engine;

/// <summary>Closes a construction scope: behaviours added inside it wake when the outermost scope closes.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly GameRuntime runtime;

    internal ConstructionScope(GameRuntime runtime) => this.runtime = runtime;

    public void Dispose() => runtime?.EndConstruction();
}
