/*
 * Names the places analytics events report; an unset value is Unknown.
 */
namespace Glimmock.Game.Services;

public enum GamePlaceTypes
{
    Unknown,
    MainMenu,
    Pause,
    SaveMe,
    RunStart,
    RunEnd,
    ShopWindow,
    RankWindow,
    Game,
}
