using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>One entry of a multiple pool: what to copy and how many copies to make up front.</summary>
public interface IPoolObjectData
{
    Template template { get; }

    int startCount { get; }
}
