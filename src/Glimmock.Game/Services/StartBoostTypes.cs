/*
 * Names the start boosts analytics reports; an unset value is Unknown.
 */
namespace Glimmock.Game.Services;

public enum StartBoostTypes
{
    Unknown,
    StartBoots,
    EndBoots,
    Shield,
    FreeBoost,
}
