/*
 * Carries the /geo answer; the code is empty when no country is found.
 */
using System.Text.Json.Serialization;

namespace Glimmock.Server.Api;

internal sealed record GeoBody([property: JsonPropertyName("countryCode")] string CountryCode);
