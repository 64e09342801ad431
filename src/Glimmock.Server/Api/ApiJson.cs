using System.Text.Json.Serialization;

namespace Glimmock.Server.Api;

[JsonSerializable(typeof(ErrorBody))]
[JsonSerializable(typeof(RankBody))]
[JsonSerializable(typeof(GeoBody))]
[JsonSerializable(typeof(HealthBody))]
internal sealed partial class ApiJson : JsonSerializerContext;
