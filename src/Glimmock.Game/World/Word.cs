using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>The daily word lit letter by letter. The word itself comes with the letters feature.</summary>
public class Word : Behaviour
{
    public void CollectedLetter(char letter)
    {
    }
}
