using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>The daily word lit letter by letter; here only what a picked letter reports.</summary>
public class Word : Behaviour
{
    public void CollectedLetter(char letter)
    {
    }
}
