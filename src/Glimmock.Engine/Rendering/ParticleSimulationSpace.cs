namespace Glimmock.Engine;

/// <summary>Local: particles travel with the emitter. World: once out, they stay where they were shot.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
