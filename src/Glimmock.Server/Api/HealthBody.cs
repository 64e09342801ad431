/*
 * Carries the /healthz answer: "ok" or a failure text.
 */
using System.Text.Json.Serialization;

namespace Glimmock.Server.Api;

internal sealed record HealthBody([property: JsonPropertyName("status")] string Status);
