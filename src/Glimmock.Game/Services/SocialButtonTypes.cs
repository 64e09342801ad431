namespace Glimmock.Game.Services;

/// <summary>Which site a link button opened.</summary>
public enum SocialButtonTypes
{
    Unknown,
    Facebook,
    GooglePlus,
    Twitter,

    /// <summary>The maker's own site.</summary>
    Quorvel,
}
