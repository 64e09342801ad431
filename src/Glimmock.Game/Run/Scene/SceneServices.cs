using Glimmock.Engine;
using Glimmock.Game.Progression;

namespace Glimmock.Game.Run.Scene;

/// <summary>The scene's service objects the interface's buttons send to: the profile, the shop, the adverts and the boosts.</summary>
internal sealed record SceneServices(GameObject SaveManager, ShopManager Shop, GameObject Ads, GameObject Boosts);
