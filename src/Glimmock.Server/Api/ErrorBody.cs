/*
 * Carries the text of a refusal; ApiError serializes it under "error".
 */
using System.Text.Json.Serialization;

namespace Glimmock.Server.Api;

internal sealed record ErrorBody([property: JsonPropertyName("error")] string Error);
