using System.Collections;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

public partial class Logic
{
    /// <summary>The silent sign-in to the remote user store at every start. It sends no request: the game plays
    /// on without a remote record, as it does when the store cannot be reached.</summary>
    private IEnumerator FirstParseLogin()
    {
        Log.Info("FirstParseLogin");
        yield break;
    }
}
