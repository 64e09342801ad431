/*
 * Names the revive kinds analytics reports; an unset value is Unknown.
 */
namespace Glimmock.Game.Services;

public enum SaveMeSuccessTypes
{
    Unknown,
    Coins,
    VideoAd,
    MoreGames,
    FacebookLogin,
    FriendsInvite,
}
